using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// Building blocks of the item models: gate frames, translucent panels, labels on world-space canvases
/// (drawn over the scene, facing a camera that looks along +z), gems, keys and bubbles. Sizes are in
/// metres for the template player (1.7 m tall) on a 6 m road.
/// </summary>
internal static class ItemLook
{
    public static readonly Color FrameWhite = new(0.95f, 0.96f, 0.98f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.22f, 1f);
    public static readonly Color DarkGold = new(0.78f, 0.55f, 0.1f, 1f);

    /// <summary>A material drawn see-through (alpha blended, unlit).</summary>
    public static Material Glass(Color color) => new(Shader.Find("Particles/Default")!) { Name = "Glass", Color = color };

    /// <summary>Two posts and a top bar framing a gate of <paramref name="width"/> by <paramref name="height"/>, standing on the item's origin.</summary>
    public static void Frame(Transform parent, float width, float height, Color color)
    {
        Material frame = ModelParts.Lit(color, 0.5f);
        Mesh post = PrimitiveMesh.Cylinder(0.09f, 0.09f, height, 16);
        ModelParts.Part("PostLeft", parent, post, frame, new Vector3(-width / 2f, height / 2f, 0f));
        ModelParts.Part("PostRight", parent, post, frame, new Vector3(width / 2f, height / 2f, 0f));
        ModelParts.Part("Bar", parent, PrimitiveMesh.Box(new Vector3(width + 0.18f, 0.14f, 0.18f)), frame, new Vector3(0f, height, 0f));
    }

    /// <summary>A see-through panel filling a gate frame.</summary>
    public static SceneObject Panel(string name, Transform parent, float width, float height, Color color)
        => ModelParts.Part(name, parent, PrimitiveMesh.Box(new Vector3(width, height - 0.1f, 0.04f)), Glass(color), new Vector3(0f, height / 2f, 0f));

    /// <summary>
    /// A label of <paramref name="width"/> by <paramref name="height"/> metres centred at
    /// <paramref name="position"/>, its face towards −z, in letters about <paramref name="letter"/> metres high.
    /// </summary>
    public static TextMeshText Label(Transform parent, Vector3 position, float width, float height, float letter, Color color)
    {
        const float UnitsPerMetre = 100f;
        var obj = new SceneObject("Label", typeof(RectTransform));
        obj.Transform.SetParent(parent, false);

        // The canvas first: on an active object a new canvas lays its rect out as a screen overlay at
        // once, which would overwrite a placement made before it turns world-space.
        obj.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        var rect = (RectTransform)obj.Transform;
        rect.LocalPosition = position;
        rect.LocalScale = new Vector3(1f / UnitsPerMetre, 1f / UnitsPerMetre, 1f / UnitsPerMetre);
        rect.SizeDelta = new Vector2(width * UnitsPerMetre, height * UnitsPerMetre);
        TextMeshText text = obj.AddComponent<TextMeshText>();
        text.FontSize = letter * UnitsPerMetre;
        text.Alignment = TextAnchor.MiddleCenter;
        text.EnableWordWrapping = false;
        text.Color = color;
        return text;
    }

    /// <summary>A gem of two facetted cones, point up and point down, centred <paramref name="height"/> above the origin.</summary>
    public static void Gem(Transform parent, float radius, float height, Color color)
    {
        Material gem = ModelParts.Lit(color, 0.95f);
        ModelParts.Part("Crown", parent, PrimitiveMesh.Cylinder(radius, radius * 0.55f, radius * 0.45f, 8), gem, new Vector3(0f, height + (radius * 0.22f), 0f));
        ModelParts.Part("Pavilion", parent, PrimitiveMesh.Cylinder(radius, 0f, radius * 1.1f, 8), gem, new Vector3(0f, height - (radius * 0.55f), 0f), new Vector3(1f, -1f, 1f));
    }

    /// <summary>An upright golden key facing −z, its bow up, centred <paramref name="height"/> above the origin.</summary>
    public static void Key(Transform parent, float height)
    {
        Material gold = ModelParts.Lit(Gold, 0.8f);
        Material shade = ModelParts.Lit(DarkGold, 0.6f);
        var upright = new Vector3(90f, 0f, 0f);
        ModelParts.Part("Bow", parent, PrimitiveMesh.Cylinder(0.2f, 0.2f, 0.07f, 24), gold, new Vector3(0f, height + 0.22f, 0f), euler: upright);
        ModelParts.Part("Eye", parent, PrimitiveMesh.Cylinder(0.09f, 0.09f, 0.11f, 16), shade, new Vector3(0f, height + 0.22f, 0f), euler: upright);
        ModelParts.Part("Shaft", parent, PrimitiveMesh.Box(new Vector3(0.08f, 0.55f, 0.07f)), gold, new Vector3(0f, height - 0.2f, 0f));
        ModelParts.Part("ToothLow", parent, PrimitiveMesh.Box(new Vector3(0.16f, 0.07f, 0.07f)), gold, new Vector3(0.1f, height - 0.42f, 0f));
        ModelParts.Part("ToothHigh", parent, PrimitiveMesh.Box(new Vector3(0.12f, 0.07f, 0.07f)), gold, new Vector3(0.08f, height - 0.28f, 0f));
    }

    /// <summary>A see-through bubble of <paramref name="radius"/> around a solid core, centred <paramref name="height"/> above the origin.</summary>
    public static void Bubble(Transform parent, float radius, float height, Color shell, Color core)
    {
        ModelParts.Part("Core", parent, PrimitiveMesh.Sphere(radius * 0.45f, 20, 10), ModelParts.Lit(core, 0.8f), new Vector3(0f, height, 0f));
        ModelParts.Part("Shell", parent, PrimitiveMesh.Sphere(radius, 24, 12), Glass(shell), new Vector3(0f, height, 0f));
    }

    /// <summary>A round pad lying on the ground, with a ring round its rim.</summary>
    public static void Pad(Transform parent, float radius, Color pad, Color ring)
    {
        ModelParts.Part("Ring", parent, PrimitiveMesh.Cylinder(radius, radius, 0.06f, 40), ModelParts.Lit(ring, 0.5f), new Vector3(0f, 0.03f, 0f));
        ModelParts.Part("Pad", parent, PrimitiveMesh.Cylinder(radius * 0.82f, radius * 0.82f, 0.08f, 40), ModelParts.Lit(pad, 0.5f), new Vector3(0f, 0.04f, 0f));
    }

    /// <summary>A chevron lying on the ground, pointing along +z.</summary>
    public static void Chevron(Transform parent, float z, Color color)
    {
        Material paint = ModelParts.Lit(color, 0.4f);
        Mesh arm = PrimitiveMesh.Box(new Vector3(0.16f, 0.1f, 0.7f));
        ModelParts.Part("ArmLeft", parent, arm, paint, new Vector3(-0.22f, 0.1f, z), euler: new Vector3(0f, 40f, 0f));
        ModelParts.Part("ArmRight", parent, arm, paint, new Vector3(0.22f, 0.1f, z), euler: new Vector3(0f, -40f, 0f));
    }
}
