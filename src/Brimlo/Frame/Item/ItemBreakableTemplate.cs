/*
 * Assembles the crate's object tree in code and hands it to the breakable item, which does the
 * bursting. The root carries the trigger and the item; the intact model and the blocks hang below
 * it under separate parents, so the item can show one and hide the other. Both parents must be
 * filled before the closing AutoCache call, which collects the blocks from the tree.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// The template's breakable crate ("Item/Breakable"): a wooden crate 1 high with dark edge battens
/// ("Normal"), and its eight half-size blocks in two wood tones ("Broken"), each a physics body
/// resting until the burst, with a box collider. The player bursts it on entry; the blocks are thrown
/// up and out from below it and hidden a few seconds later.
/// </summary>
public static class ItemBreakableTemplate
{
    public const string Path = "Item/Breakable";

    public static readonly Color WoodColor = new(0.76f, 0.52f, 0.28f, 1f);
    public static readonly Color DarkWoodColor = new(0.55f, 0.35f, 0.17f, 1f);
    public static readonly Color BattenColor = new(0.36f, 0.22f, 0.11f, 1f);

    [ResourceBuilder(Path)]
    public static SceneObject Build() => Template.Create("Breakable", static root =>
    {
        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Spans heights 0 to 1.2 and reaches 0.65 sideways, 0.15 beyond the crate's faces, so
        // contact begins before the wood is touched.
        trigger.Center = new Vector3(0f, 0.6f, 0f);
        trigger.Size = new Vector3(1.3f, 1.2f, 1.3f);

        Transform look = ModelParts.Empty("Renderer", root.Transform, Vector3.Zero).Transform;
        Transform normal = ModelParts.Empty("Normal", look, Vector3.Zero).Transform;
        Material wood = ModelParts.Lit(WoodColor, 0.15f);
        Material batten = ModelParts.Lit(BattenColor, 0.15f);
        ModelParts.Part("Crate", normal, PrimitiveMesh.Box(Vector3.One), wood, new Vector3(0f, 0.5f, 0f));
        Mesh edge = PrimitiveMesh.Box(new Vector3(1.04f, 0.12f, 1.04f));
        ModelParts.Part("BattenLow", normal, edge, batten, new Vector3(0f, 0.1f, 0f));
        ModelParts.Part("BattenHigh", normal, edge, batten, new Vector3(0f, 0.9f, 0f));
        Mesh post = PrimitiveMesh.Box(new Vector3(0.12f, 1.02f, 0.12f));
        foreach ((float x, float z) in new[] { (-0.47f, -0.47f), (0.47f, -0.47f), (-0.47f, 0.47f), (0.47f, 0.47f) })
        {
            ModelParts.Part("Post", normal, post, batten, new Vector3(x, 0.5f, z));
        }

        Transform broken = ModelParts.Empty("Broken", look, Vector3.Zero).Transform;
        // Blocks of 0.48 on 0.5 centres leave gaps of 0.02, so neighbours' colliders do not
        // overlap at rest.
        Mesh block = PrimitiveMesh.Box(new Vector3(0.48f, 0.48f, 0.48f));
        Material dark = ModelParts.Lit(DarkWoodColor, 0.15f);
        int index = 0;
        for (int y = 0; y < 2; y++)
        {
            for (int z = 0; z < 2; z++)
            {
                for (int x = 0; x < 2; x++)
                {
                    // The parity of x + y + z alternates the tones, so blocks sharing a face
                    // differ: Piece0 (sum 0) is light, Piece1 (sum 1) dark.
                    SceneObject piece = ModelParts.Part("Piece" + index, broken, block, (x + y + z) % 2 == 0 ? wood : dark, new Vector3((x * 0.5f) - 0.25f, (y * 0.5f) + 0.25f, (z * 0.5f) - 0.25f));
                    piece.AddComponent<BoxCollider>().Size = new Vector3(0.48f, 0.48f, 0.48f);
                    Rigidbody body = piece.AddComponent<Rigidbody>();
                    // AutoCache makes only the bodies it adds kinematic, so this one must be set
                    // here or the block could fall before the burst.
                    body.IsKinematic = true;
                    body.Mass = 0.5f;
                    index++;
                }
            }
        }

        ItemBreakable crate = root.AddComponent<ItemBreakable>();
        crate.LayerMask = ItemBase.PlayerLayerMask;
        crate.NormalTrans = normal;
        crate.BrokenTrans = broken;
        crate.Config.ExplodeForce = 200f;
        crate.Config.ExplodeRange = 3f;
        crate.Config.ExplodeCenter = new Vector3(0f, -0.8f, 0f);
        crate.Config.DeActiveDelay = new Vector2(2.5f, 4f);
        // Comes last because it reads BrokenTrans; as each block already has a body and an enabled
        // collider, it only fills BrokenList.
        crate.AutoCache();
    });
}
