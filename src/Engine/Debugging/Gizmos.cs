namespace Engine;

/// <summary>
/// Debug shapes drawn from scripts' <c>OnDrawGizmos</c> (or any time during a frame): lines, rays,
/// boxes, balls and icon points under the current <see cref="Color"/> and <see cref="Matrix"/>. They
/// are recorded in <see cref="DebugDraw.Shapes"/> for the frame and shown by the debug overlay;
/// nothing is recorded while <see cref="DebugDraw.Enabled"/> is off. Colour and matrix go back to
/// white and identity before each script's <c>OnDrawGizmos</c>.
/// </summary>
public static class Gizmos
{
    /// <summary>The colour of the shapes drawn next.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>Places the shapes drawn next (their coordinates are in this matrix's space).</summary>
    public static Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// A line from <paramref name="from"/> to <paramref name="to"/>, in <see cref="Matrix"/>'s space, for this frame.
    /// </summary>
    public static void DrawLine(Vector3 from, Vector3 to) =>
        DebugDraw.Record(new DebugShape(DebugShapeKind.Line, from, to, default, default, 0f, null, Color, Matrix, 0f, true));

    /// <summary>A line from <paramref name="from"/> along <paramref name="direction"/> (its length included).</summary>
    public static void DrawRay(Vector3 from, Vector3 direction) => DrawLine(from, from + direction);

    /// <summary>A line from the ray's origin along its (unit) direction: one unit long.</summary>
    public static void DrawRay(Ray ray) => DrawLine(ray.Origin, ray.Origin + ray.Direction);

    /// <summary>
    /// The edges of a box of full <paramref name="size"/> about <paramref name="center"/>, in <see cref="Matrix"/>'s
    /// space.
    /// </summary>
    public static void DrawWireCube(Vector3 center, Vector3 size) =>
        DebugDraw.Record(new DebugShape(DebugShapeKind.WireCube, default, default, center, size, 0f, null, Color, Matrix, 0f, true));

    /// <summary>
    /// A solid box of full <paramref name="size"/> about <paramref name="center"/>, in <see cref="Matrix"/>'s space.
    /// </summary>
    public static void DrawCube(Vector3 center, Vector3 size) =>
        DebugDraw.Record(new DebugShape(DebugShapeKind.Cube, default, default, center, size, 0f, null, Color, Matrix, 0f, true));

    /// <summary>
    /// The outline of a ball of <paramref name="radius"/> about <paramref name="center"/>, in <see cref="Matrix"/>'s
    /// space.
    /// </summary>
    public static void DrawWireSphere(Vector3 center, float radius) =>
        DebugDraw.Record(new DebugShape(DebugShapeKind.WireSphere, default, default, center, default, radius, null, Color, Matrix, 0f, true));

    /// <summary>
    /// A solid ball of <paramref name="radius"/> about <paramref name="center"/>, in <see cref="Matrix"/>'s space.
    /// </summary>
    public static void DrawSphere(Vector3 center, float radius) =>
        DebugDraw.Record(new DebugShape(DebugShapeKind.Sphere, default, default, center, default, radius, null, Color, Matrix, 0f, true));

    /// <summary>A marker at <paramref name="center"/>; there are no icon images, so it is drawn as a point in the gizmo colour.</summary>
    public static void DrawIcon(Vector3 center, string name, bool allowScaling = true)
    {
        _ = allowScaling;
        DebugDraw.Record(new DebugShape(DebugShapeKind.Icon, default, default, center, default, 0f, name, Color, Matrix, 0f, true));
    }

    internal static void ResetState()
    {
        Color = Color.White;
        Matrix = Matrix4x4.Identity;
    }
}
