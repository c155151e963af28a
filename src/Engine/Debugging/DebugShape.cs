namespace Engine;

/// <summary>
/// One shape recorded by <see cref="Gizmos"/> or <see cref="Debug"/>: its geometry in the space of
/// <see cref="Matrix"/> (the gizmo matrix when it was drawn; identity for <see cref="Debug"/> lines),
/// its colour and how long it stays.
/// </summary>
public readonly record struct DebugShape(
    DebugShapeKind Kind,
    Vector3 From,
    Vector3 To,
    Vector3 Center,
    Vector3 Size,
    float Radius,
    string? Icon,
    Color Color,
    Matrix4x4 Matrix,
    float Duration,
    bool DepthTest)
{
    /// <summary>The line's start in world space.</summary>
    public Vector3 WorldFrom => Matrix.MultiplyPoint3x4(From);

    /// <summary>The line's end in world space.</summary>
    public Vector3 WorldTo => Matrix.MultiplyPoint3x4(To);

    /// <summary>The shape's centre in world space.</summary>
    public Vector3 WorldCenter => Matrix.MultiplyPoint3x4(Center);
}
