using Engine;
using Engine.Physics;
using Engine.Rendering;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// Ready-made scenery for scenes that keep their player visible behind it. "Occlusion/Wall" is
/// an 8 m wide, 4 m high brick wall standing on its origin across the z axis, its bricked face looking
/// along +z (turn that face to the camera; it is drawn from both sides), on layer
/// <see cref="WallLayer"/>, with a 0.4 m deep box collider and a lit material in fade mode whose
/// "_Color" alpha an <see cref="OcclusionTranslucency"/> can fade. "Occlusion/SeeThrough" is a pale,
/// half-clear material for <see cref="TranslucencyMode.SwitchMaterial"/> mode.
/// </summary>
/// <remarks>
/// Give the subject's component the mask of the wall's layer (1 &lt;&lt; <see cref="WallLayer"/>), and
/// keep the subject and the ground off that layer, or they are faded too.
/// </remarks>
public static class OcclusionTemplate
{
    public const string WallPath = "Occlusion/Wall";
    public const string SeeThroughPath = "Occlusion/SeeThrough";

    /// <summary>The layer the wall stands on, one no built-in layer uses.</summary>
    public const int WallLayer = 8;

    public const float WallWidth = 8f;
    public const float WallHeight = 4f;
    public const float WallThickness = 0.4f;

    public static readonly Color BrickColor = new(0.72f, 0.33f, 0.22f, 1f);
    public static readonly Color BrickDarkColor = new(0.6f, 0.26f, 0.18f, 1f);
    public static readonly Color MortarColor = new(0.78f, 0.75f, 0.7f, 1f);

    [ResourceBuilder(WallPath)]
    public static SceneObject Wall() => Template.Create("OcclusionWall", static root =>
    {
        root.Layer = WallLayer;
        const float course = 0.5f;
        const float brick = 1f;
        const float joint = 0.05f;
        float half = WallWidth * 0.5f;
        float depth = WallThickness * 0.5f;
        var mesh = new ColoredMeshBuilder();

        // The bricked face is one layer of tiles (bricks and the mortar between them, side by side), so
        // a faded wall shows what is behind it at its faded alpha, not through a stack of faces.
        int courses = (int)(WallHeight / course);
        for (int row = 0; row < courses; row++)
        {
            float y0 = row * course;
            Tile(mesh, -half, half, y0, y0 + joint, depth, MortarColor);
            float shift = row % 2 == 0 ? 0f : brick * 0.5f;
            int index = 0;
            for (float x = -half - shift; x < half; x += brick, index++)
            {
                float x0 = System.MathF.Max(x, -half);
                float x1 = System.MathF.Min(x + brick, half);
                float brickEnd = x1 < half ? x1 - joint : x1;
                Color color = (index + row) % 3 == 0 ? BrickDarkColor : BrickColor;
                Tile(mesh, x0, brickEnd, y0 + joint, y0 + course, depth, color);
                if (brickEnd < x1)
                {
                    Tile(mesh, brickEnd, x1, y0 + joint, y0 + course, depth, MortarColor);
                }
            }
        }

        mesh.Box(new Vector3(-half, WallHeight, -depth), new Vector3(half, WallHeight + 0.12f, depth), MortarColor);
        root.AddComponent<MeshFilter>().SharedMesh = mesh.Build("OcclusionWall");
        Material material = new Material(Shader.Find("Standard")!) { Name = "OcclusionWall", Color = Color.White }.SetRenderingMode(MaterialExtension.RenderingMode.Fade);
        root.AddComponent<MeshRenderer>().SharedMaterial = material;
        BoxCollider box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, WallHeight * 0.5f, 0f);
        box.Size = new Vector3(WallWidth, WallHeight, WallThickness);
    });

    [ResourceBuilder(SeeThroughPath)]
    public static Material SeeThrough()
        => new Material(Shader.Find("Standard")!) { Name = "OcclusionSeeThrough", Color = new Color(0.65f, 0.82f, 1f, 0.3f) }.SetRenderingMode(MaterialExtension.RenderingMode.Fade);

    // One tile of the bricked face, which looks along +z at the wall's front.
    private static void Tile(ColoredMeshBuilder mesh, float x0, float x1, float y0, float y1, float z, Color color)
        => mesh.Face(new Vector3(x0, y0, z), new Vector3(x0, y1, z), new Vector3(x1, y1, z), new Vector3(x1, y0, z), Vector3.Forward, color);
}
