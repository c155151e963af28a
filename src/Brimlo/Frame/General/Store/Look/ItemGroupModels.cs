using Engine;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// The looks of the item-group store ("Item/Group/&lt;name&gt;/Coin" and "/Block"): index 0 of a group is
/// the coin (an upright disc about 0.65 across, floating at 0.55), index 1 the stack block (0.8 × 0.3 ×
/// 0.5, standing on the ground). Classic is a gold coin and a wooden crate, Candy a pink sweet and a
/// striped candy bar, Crystal a faceted gem and a block of ice.
/// </summary>
public static class ItemGroupModels
{
    public const string Folder = "Item/Group/";

    private static readonly Vector3 Upright = new(90f, 0f, 0f);

    [ResourceBuilder(Folder + "Classic/Coin")]
    public static SceneObject ClassicCoin() => Template.Create("ClassicCoin", static root =>
    {
        Material gold = Metal(new Color(1f, 0.8f, 0.22f, 1f));
        Material rim = Metal(new Color(0.9f, 0.62f, 0.12f, 1f));
        Disc(root.Transform, rim, gold);
    });

    [ResourceBuilder(Folder + "Classic/Block")]
    public static SceneObject ClassicBlock() => Template.Create("ClassicBlock", static root =>
    {
        Material wood = ModelParts.Lit(new Color(0.72f, 0.48f, 0.27f, 1f), 0.2f);
        Material trim = ModelParts.Lit(new Color(0.5f, 0.31f, 0.16f, 1f), 0.2f);
        Block(root.Transform, wood, trim, 2);
    });

    [ResourceBuilder(Folder + "Candy/Coin")]
    public static SceneObject CandyCoin() => Template.Create("CandyCoin", static root =>
    {
        Disc(root.Transform, ModelParts.Lit(new Color(0.96f, 0.46f, 0.76f, 1f), 0.8f), ModelParts.Lit(new Color(1f, 0.95f, 0.98f, 1f), 0.8f));
    });

    [ResourceBuilder(Folder + "Candy/Block")]
    public static SceneObject CandyBlock() => Template.Create("CandyBlock", static root =>
    {
        Block(root.Transform, ModelParts.Lit(new Color(0.98f, 0.62f, 0.8f, 1f), 0.8f), ModelParts.Lit(new Color(1f, 0.97f, 0.99f, 1f), 0.8f), 3);
    });

    [ResourceBuilder(Folder + "Crystal/Coin")]
    public static SceneObject CrystalCoin() => Template.Create("CrystalCoin", static root =>
    {
        Material gem = ModelParts.Lit(new Color(0.35f, 0.9f, 0.98f, 1f), 0.95f);
        Mesh half = PrimitiveMesh.Cylinder(0.3f, 0f, 0.34f, 6);
        ModelParts.Part("Top", root.Transform, half, gem, new Vector3(0f, 0.55f, 0f));
        ModelParts.Part("Bottom", root.Transform, half, gem, new Vector3(0f, 0.55f, 0f), new Vector3(1f, -1f, 1f));
    });

    [ResourceBuilder(Folder + "Crystal/Block")]
    public static SceneObject CrystalBlock() => Template.Create("CrystalBlock", static root =>
    {
        Block(root.Transform, ModelParts.Lit(new Color(0.72f, 0.92f, 1f, 1f), 0.95f), ModelParts.Lit(new Color(0.42f, 0.74f, 0.95f, 1f), 0.95f), 1);
    });

    private static Material Metal(Color color)
    {
        Material metal = ModelParts.Lit(color, 0.8f);
        metal.SetFloat("_Metallic", 0.6f);
        return metal;
    }

    /// <summary>An upright coin facing +z: a rim and a raised face on both sides.</summary>
    private static void Disc(Transform root, Material rim, Material face)
    {
        ModelParts.Part("Rim", root, PrimitiveMesh.Cylinder(0.32f, 0.32f, 0.08f, 28), rim, new Vector3(0f, 0.55f, -0.04f), euler: Upright);
        ModelParts.Part("Face", root, PrimitiveMesh.Cylinder(0.22f, 0.22f, 0.1f, 24), face, new Vector3(0f, 0.55f, -0.05f), euler: Upright);
    }

    /// <summary>A block on the ground with <paramref name="bands"/> bands across it.</summary>
    private static void Block(Transform root, Material body, Material band, int bands)
    {
        ModelParts.Part("Body", root, PrimitiveMesh.Box(new Vector3(0.8f, 0.3f, 0.5f)), body, new Vector3(0f, 0.15f, 0f));
        Mesh strip = PrimitiveMesh.Box(new Vector3(0.08f, 0.32f, 0.52f));
        for (int i = 0; i < bands; i++)
        {
            float x = bands == 1 ? 0f : -0.3f + (0.6f * i / (bands - 1));
            ModelParts.Part("Band" + i, root, strip, band, new Vector3(x, 0.15f, 0f));
        }
    }
}
