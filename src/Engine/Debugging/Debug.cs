namespace Engine;

/// <summary>
/// Debug lines in world space from anywhere in the code, shown by the debug overlay and recorded in
/// <see cref="DebugDraw.Shapes"/>. A line of duration 0 lasts the frame it is drawn in; a longer one
/// stays for that many seconds of real time. The overlay has no depth buffer, so the depth-test flag
/// is recorded but every line shows. Nothing is recorded while <see cref="DebugDraw.Enabled"/> is off.
/// </summary>
public static class Debug
{
    /// <summary>
    /// A white line from <paramref name="start"/> to <paramref name="end"/> in world space, for this frame only.
    /// </summary>
    public static void DrawLine(Vector3 start, Vector3 end) => DrawLine(start, end, Color.White);

    /// <summary>
    /// A line from <paramref name="start"/> to <paramref name="end"/> in world space, lasting <paramref name="duration"/>
    /// seconds of real time (0: this frame).
    /// </summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true) =>
        DebugDraw.Record(new DebugShape(DebugShapeKind.Line, start, end, default, default, 0f, null, color, Matrix4x4.Identity, duration, depthTest));

    /// <summary>A line from <paramref name="start"/> along <paramref name="direction"/> (its length included).</summary>
    public static void DrawRay(Vector3 start, Vector3 direction) => DrawLine(start, start + direction, Color.White);

    /// <summary>
    /// A line from <paramref name="start"/> along <paramref name="direction"/> (its length included), lasting
    /// <paramref name="duration"/> seconds of real time (0: this frame).
    /// </summary>
    public static void DrawRay(Vector3 start, Vector3 direction, Color color, float duration = 0f, bool depthTest = true) =>
        DrawLine(start, start + direction, color, duration, depthTest);
}
