using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// The template's jump pad ("Item/Jump"): a dark slab with an orange ramp tilted up the track (+z) and
/// two yellow chevrons pointing the way, under "Renderer"; a trigger over the ramp; the jump ends 6
/// ahead on the track and the drop point half way. It jumps every player that runs onto it and stays
/// in play.
/// </summary>
public static class ItemJumpTemplate
{
    public const string Path = "Item/Jump";

    public static readonly Color SlabColor = new(0.17f, 0.19f, 0.25f, 1f);
    public static readonly Color RampColor = new(1f, 0.52f, 0.1f, 1f);
    public static readonly Color ChevronColor = new(1f, 0.9f, 0.22f, 1f);

    [ResourceBuilder(Path)]
    public static SceneObject Build() => Template.Create("JumpPad", static root =>
    {
        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 0.5f, 0f);
        trigger.Size = new Vector3(1.8f, 1f, 1.4f);

        Transform look = ModelParts.Empty("Renderer", root.Transform, Vector3.Zero).Transform;
        ModelParts.Part("Slab", look, PrimitiveMesh.Box(new Vector3(1.9f, 0.12f, 1.5f)), ModelParts.Lit(SlabColor, 0.2f), new Vector3(0f, 0.06f, 0f));
        Transform ramp = ModelParts.Part("Ramp", look, PrimitiveMesh.Box(new Vector3(1.6f, 0.12f, 1.35f)), ModelParts.Lit(RampColor, 0.6f), new Vector3(0f, 0.26f, 0.02f), euler: new Vector3(-14f, 0f, 0f)).Transform;
        Material chevron = ModelParts.Lit(ChevronColor, 0.7f);
        Mesh stroke = PrimitiveMesh.Box(new Vector3(0.1f, 0.04f, 0.62f));
        foreach (float z in new[] { -0.32f, 0.3f })
        {
            ModelParts.Part("ChevronLeft", ramp, stroke, chevron, new Vector3(-0.2f, 0.08f, z), euler: new Vector3(0f, 40f, 0f));
            ModelParts.Part("ChevronRight", ramp, stroke, chevron, new Vector3(0.2f, 0.08f, z), euler: new Vector3(0f, -40f, 0f));
        }

        ItemJump jump = root.AddComponent<ItemJump>();
        jump.LayerMask = ItemBase.PlayerLayerMask;
        jump.DeSpawnMode = ItemDeSpawnMode.None;
        jump.EffectMode = ItemEffectMode.UnLimit;
        jump.JumpHeight = 2.5f;
        jump.JumpDuration = 0.9f;
        jump.JumpAnimationDuration = 0.7f;
        jump.JumpStart = ModelParts.Empty("JumpStart", root.Transform, Vector3.Zero).Transform;
        jump.JumpEnd = ModelParts.Empty("JumpEnd", root.Transform, new Vector3(0f, 0f, 6f)).Transform;
        jump.DropPoint = ModelParts.Empty("DropPoint", root.Transform, new Vector3(0f, 0.5f, 3f)).Transform;
    });
}
