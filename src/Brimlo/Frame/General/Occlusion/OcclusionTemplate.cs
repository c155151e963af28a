using Engine;
using Engine.Physics;
using Engine.Rendering;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// Ready-made pieces for scenes that keep their player visible behind scenery. "Occlusion/Wall" is
/// an 8 m wide, 4 m high brick wall standing on its origin across the z axis, on layer
/// <see cref="WallLayer"/>, with a box collider and a lit material in fade mode whose "_Color" alpha
/// an <see cref="OcclusionTranslucency"/> can fade. "Occlusion/SeeThrough" is a pale, half-clear
/// material for <see cref="TranslucencyMode.SwitchMaterial"/> mode.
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
        const float joint = 0.04f;
        float half = WallWidth * 0.5f;
        float depth = WallThickness * 0.5f;
        var mesh = new ColoredMeshBuilder();
        // The mortar is the wall's core; the bricks stand a little proud of it on both faces.
        mesh.Box(new Vector3(-half, 0f, -depth + 0.02f), new Vector3(half, WallHeight, depth - 0.02f), MortarColor);
        int courses = (int)(WallHeight / course);
        for (int row = 0; row < courses; row++)
        {
            float y0 = (row * course) + joint;
            float y1 = ((row + 1) * course) - joint;
            float shift = row % 2 == 0 ? 0f : brick * 0.5f;
            int index = 0;
            for (float x = -half - shift; x < half; x += brick, index++)
            {
                float x0 = System.MathF.Max(x, -half) + joint;
                float x1 = System.MathF.Min(x + brick, half) - joint;
                if (x1 - x0 < 0.1f)
                {
                    continue;
                }

                Color color = (index + row) % 3 == 0 ? BrickDarkColor : BrickColor;
                mesh.Box(new Vector3(x0, y0, -depth), new Vector3(x1, y1, depth), color);
            }
        }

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
}
