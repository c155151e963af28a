/*
 * Builds the scene tree of one ground block in code, from primitive meshes and lit materials, and
 * wires it to the components that run it. The looks are sibling groups under the root, so
 * BusinessBlock.Refresh can switch each on or off without touching the others. The pad group
 * carries its own trigger and price label, and the pad component is set up before the block
 * component that refers to it. Nothing here picks a look or binds a block number: that happens
 * when the owner calls BusinessBlock.Init.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// The template's ground block ("Template/Business/Block"), 6 × 6 with its top at 0: locked, a grey
/// slab with a padlock; open, a grass top on a soil slab. Block 0 carries a start flag at its near left
/// corner while it is not the last open block; the last open block shows a striped edge at its far
/// side, and its pay pad: a gold disc with a floating coin and the coins still to pay written above.
/// Blocks are laid out along +z, <see cref="BusinessBlock.Size"/> apart.
/// </summary>
public static class BusinessBlockTemplate
{
    public const string Path = "Template/Business/Block";

    public static readonly Color LockedColor = new(0.46f, 0.48f, 0.53f, 1f);
    public static readonly Color SoilColor = new(0.5f, 0.36f, 0.22f, 1f);
    public static readonly Color GrassColor = new(0.36f, 0.74f, 0.3f, 1f);
    public static readonly Color PadColor = new(1f, 0.79f, 0.2f, 1f);
    public static readonly Color EdgeColor = new(1f, 0.86f, 0.16f, 1f);

    [ResourceBuilder(Path)]
    public static SceneObject Build() => Template.Create("BusinessBlock", static root =>
    {
        // Shared by the locked and the soil slab. Its extent repeats the default of
        // BusinessBlock.Size, which the owner lays blocks out by, so change both together or the
        // row shows gaps or overlaps.
        Mesh slab = PrimitiveMesh.Box(new Vector3(6f, 0.3f, 6f));
        Transform locked = ModelParts.Empty("Locked", root.Transform, Vector3.Zero).Transform;
        ModelParts.Part("Slab", locked, slab, ModelParts.Lit(LockedColor, 0.1f), new Vector3(0f, -0.15f, 0f));
        Material iron = ModelParts.Lit(new Color(0.22f, 0.23f, 0.27f, 1f), 0.6f);
        ModelParts.Part("LockBody", locked, PrimitiveMesh.Box(new Vector3(0.9f, 0.7f, 0.35f)), iron, new Vector3(0f, 0.35f, 0f));
        Mesh shackleSide = PrimitiveMesh.Box(new Vector3(0.12f, 0.45f, 0.12f));
        // The sides span heights 0.675 to 1.125, sinking slightly into the body, whose top is at
        // 0.7, so no gap shows.
        ModelParts.Part("ShackleLeft", locked, shackleSide, iron, new Vector3(-0.28f, 0.9f, 0f));
        ModelParts.Part("ShackleRight", locked, shackleSide, iron, new Vector3(0.28f, 0.9f, 0f));
        ModelParts.Part("ShackleTop", locked, PrimitiveMesh.Box(new Vector3(0.68f, 0.12f, 0.12f)), iron, new Vector3(0f, 1.1f, 0f));

        Transform open = ModelParts.Empty("Open", root.Transform, Vector3.Zero).Transform;
        // Set 0.01 lower than the locked slab, so the soil's top at -0.01 meets the underside of
        // the grass, which spans -0.01 to 0.03.
        ModelParts.Part("Soil", open, slab, ModelParts.Lit(SoilColor, 0.1f), new Vector3(0f, -0.16f, 0f));
        ModelParts.Part("Grass", open, PrimitiveMesh.Box(new Vector3(5.8f, 0.04f, 5.8f)), ModelParts.Lit(GrassColor, 0.15f), new Vector3(0f, 0.01f, 0f));

        Transform first = ModelParts.Empty("First", root.Transform, new Vector3(-2.4f, 0f, -2.4f)).Transform;
        ModelParts.Part("Pole", first, PrimitiveMesh.Cylinder(0.05f, 0.05f, 1.8f, 12), ModelParts.Lit(new Color(0.9f, 0.9f, 0.92f, 1f), 0.5f), new Vector3(0f, 0.9f, 0f));
        ModelParts.Part("Flag", first, PrimitiveMesh.Box(new Vector3(0.7f, 0.42f, 0.04f)), ModelParts.Lit(new Color(0.93f, 0.22f, 0.24f, 1f), 0.3f), new Vector3(0.37f, 1.55f, 0f));

        // Bars 0.3 deep centred on 2.85 reach from 2.7 to 3, flush with the block's far side.
        Transform last = ModelParts.Empty("Last", root.Transform, new Vector3(0f, 0f, 2.85f)).Transform;
        Material edge = ModelParts.Lit(EdgeColor, 0.4f);
        Material stripe = ModelParts.Lit(new Color(0.12f, 0.12f, 0.14f, 1f), 0.4f);
        Mesh bar = PrimitiveMesh.Box(new Vector3(0.6f, 0.08f, 0.3f));
        for (int i = 0; i < 10; i++)
        {
            // Ten bars 0.6 wide, centred from -2.7 to 2.7, cover the full width from -3 to 3
            // without gaps.
            ModelParts.Part("Stripe" + i, last, bar, i % 2 == 0 ? edge : stripe, new Vector3(-2.7f + (i * 0.6f), 0.04f, 0f));
        }

        // Parented to the root and not to the open group, because Refresh shows the pad by IsLast
        // alone, separately from the open look.
        SceneObject padObject = ModelParts.Empty("Pad", root.Transform, new Vector3(0f, 0f, 1.6f));
        BoxCollider trigger = padObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 0.75f, 0f);
        trigger.Size = new Vector3(1.7f, 1.5f, 1.7f);
        Transform padLook = ModelParts.Empty("Renderer", padObject.Transform, Vector3.Zero).Transform;
        Material gold = ModelParts.Lit(PadColor, 0.8f);
        ModelParts.Part("Rim", padLook, PrimitiveMesh.Cylinder(0.88f, 0.88f, 0.05f, 40), ModelParts.Lit(new Color(0.78f, 0.55f, 0.1f, 1f), 0.8f), new Vector3(0f, 0.025f, 0f));
        ModelParts.Part("Disc", padLook, PrimitiveMesh.Cylinder(0.78f, 0.78f, 0.07f, 40), gold, new Vector3(0f, 0.04f, 0f));
        // Turned a quarter about x, so the coin stands upright with its flat faces along z.
        ModelParts.Part("Coin", padLook, PrimitiveMesh.Cylinder(0.3f, 0.3f, 0.07f, 28), gold, new Vector3(0f, 1.1f, 0f), euler: new Vector3(90f, 0f, 0f));

        var label = new SceneObject("CostLabel", typeof(RectTransform));
        label.Transform.SetParent(padObject.Transform, false);
        label.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        // Scales the label's 240 by 80 rect to 2.4 by 0.8 world units.
        label.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        ((RectTransform)label.Transform).SizeDelta = new Vector2(240f, 80f);
        label.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        TextMeshText cost = label.AddComponent<TextMeshText>();
        cost.FontSize = 64f;
        cost.Alignment = TextAnchor.MiddleCenter;
        cost.Color = Color.White;

        ItemUnlockBusinessBlock pad = padObject.AddComponent<ItemUnlockBusinessBlock>();
        pad.LayerMask = ItemBase.PlayerLayerMask;
        pad.TextCost = cost;

        BusinessBlock block = root.AddComponent<BusinessBlock>();
        block.LockObj = locked.SceneObject;
        block.UnLockObj = open.SceneObject;
        block.First = first.SceneObject;
        block.Last = last.SceneObject;
        // Must be set by the time BusinessBlock.OnCreated runs: there the pad joins ItemList and
        // receives its Block, without which it has no records to charge against.
        block.UnLock = pad;
    });
}
