using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// The ready-made carried stack: "Stack/Block", a wooden crate 0.8 × 0.3 × 0.5 m (an
/// <see cref="EmptyEntity"/> with a kinematic, gravity-free body and a solid box, so a scatter throws it
/// about) on a layer of its own (<see cref="BlockLayer"/>), so items listening to the player's layer
/// do not take a carried crate for its carrier; and "Stack/Carrier", a <see cref="StackList"/> of
/// those crates in one column that sways with its carrier, meant to be parented to a character's back.
/// </summary>
public static class StackTemplate
{
    public const string BlockPath = "Stack/Block";
    public const string CarrierPath = "Stack/Carrier";

    /// <summary>
    /// The layer of the carried blocks (unnamed by the engine), not the occluding scenery's
    /// (<see cref="OcclusionTemplate.WallLayer"/>): a carrier keeping itself visible behind that scenery
    /// would fade its own blocks too.
    /// </summary>
    public const int BlockLayer = 9;

    /// <summary>Size of a crate.</summary>
    public static readonly Vector3 BlockSize = new(0.8f, 0.3f, 0.5f);

    [ResourceBuilder(BlockPath)]
    public static SceneObject Block() => Template.Create("StackBlock", static root =>
    {
        root.Layer = BlockLayer;
        root.AddComponent<EmptyEntity>();
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        BoxCollider box = root.AddComponent<BoxCollider>();
        box.Size = BlockSize;
        box.Center = new Vector3(0f, BlockSize.Y / 2f, 0f);

        Transform renderer = ModelParts.Empty("Renderer", root.Transform, Vector3.Zero).Transform;
        renderer.SceneObject.Layer = BlockLayer;
        Material wood = ModelParts.Lit(new Color(0.78f, 0.52f, 0.28f, 1f), 0.25f);
        Material band = ModelParts.Lit(new Color(0.48f, 0.29f, 0.14f, 1f), 0.25f);
        ModelParts.Part("Body", renderer, PrimitiveMesh.Box(BlockSize), wood, new Vector3(0f, BlockSize.Y / 2f, 0f)).Layer = BlockLayer;
        Mesh strip = PrimitiveMesh.Box(new Vector3(0.07f, BlockSize.Y + 0.02f, BlockSize.Z + 0.02f));
        foreach (float x in new[] { -0.3f, 0.3f })
        {
            ModelParts.Part("Band", renderer, strip, band, new Vector3(x, BlockSize.Y / 2f, 0f)).Layer = BlockLayer;
        }
    });

    [ResourceBuilder(CarrierPath)]
    public static SceneObject Carrier() => Template.Create("StackCarrier", static root =>
    {
        StackList stack = root.AddComponent<StackList>();
        stack.Template = Resources.Load<SceneObject>(BlockPath)!.GetComponent<EmptyEntity>();
        (stack.Size, stack.Grid) = (new Vector3(1f, BlockSize.Y + 0.02f, 1f), new Vector2Int(1, 1));
        (stack.RandAngleFrom, stack.RandAngleTo) = (new Vector3(0f, -8f, 0f), new Vector3(0f, 8f, 0f));
        (stack.RandPosFrom, stack.RandPosTo) = (new Vector3(-0.03f, 0f, -0.03f), new Vector3(0.03f, 0f, 0.03f));
        stack.EnableInertia = true;
        (stack.OffsetCurve, stack.MaxOffset) = (AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), 0.5f);
        (stack.HeightCurve, stack.MaxHeight) = (AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), 0.05f);
        (stack.RotateCurve, stack.MaxRotate) = (AnimationCurve.Linear(0f, 0f, 1f, 1f), 10f);
        (stack.MaxDistance, stack.EffectFrame, stack.EffectSpeed) = (0.4f, 8, 6f);
        stack.SpreadForce = 300f;
    });
}
