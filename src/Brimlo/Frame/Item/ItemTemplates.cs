using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// Ready-made items for template levels, each a trigger box on the player's layer
/// (<see cref="ItemBase.PlayerLayerMask"/>) with its model under "Renderer", standing on its origin and
/// facing a camera that looks along +z:
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>"Item/PointGate": a 2.8 m point gate (+10) with a blue pane and its label.</item>
/// <item>"Item/ValueGate": a 2.8 m value gate adding 5 to the entering player's point
/// (<see cref="PlayerState.Point"/>), green while it gives and red while it takes, with its label.</item>
/// <item>"Item/Coin": a coin of the selected item group (its entry 0), one coin.</item>
/// <item>"Item/Diamond" and "Item/Key": a cyan gem and a golden key, one of each.</item>
/// <item>"Item/Buff/Invincible": a golden bubble giving 3 s of invincibility; "Item/Buff/Speed": a green
/// pad with chevrons adding 0.5 to the speed factor for 3 s.</item>
/// <item>"Item/ShowUI": a purple pad that shows a window (its class to be chosen) while the player stands on it.</item>
/// <item>"Item/Finish": a chequered arch whose gate wins the round (the player's Win hook).</item>
/// <item>"Item/DeathBlock": a red block with black stripes and spikes.</item>
/// </list>
/// Copies change their values as any item does; a copy's label follows at its <see cref="ItemBase.Refresh"/>.
/// </remarks>
public static class ItemTemplates
{
    public const string PointGatePath = "Item/PointGate";
    public const string ValueGatePath = "Item/ValueGate";
    public const string CoinPath = "Item/Coin";
    public const string DiamondPath = "Item/Diamond";
    public const string KeyPath = "Item/Key";
    public const string InvinciblePath = "Item/Buff/Invincible";
    public const string SpeedPath = "Item/Buff/Speed";
    public const string ShowUIPath = "Item/ShowUI";
    public const string FinishPath = "Item/Finish";
    public const string DeathBlockPath = "Item/DeathBlock";

    /// <summary>Width of a gate, two of which stand side by side on the road.</summary>
    public const float GateWidth = 2.8f;

    /// <summary>Height of a gate's opening.</summary>
    public const float GateHeight = 2.6f;

    private static readonly Color GateBlue = new(0.2f, 0.55f, 1f, 0.42f);
    private static readonly Color GiveGreen = new(0.2f, 0.85f, 0.35f, 0.45f);
    private static readonly Color TakeRed = new(0.95f, 0.22f, 0.18f, 0.45f);
    private static readonly Color LabelWhite = new(1f, 1f, 1f, 1f);

    [ResourceBuilder(PointGatePath)]
    public static SceneObject PointGate() => Template.Create("PointGate", static root =>
    {
        Transform renderer = Build<ItemPoint>(root, out ItemPoint gate, new Vector3(GateWidth, GateHeight, 0.5f));
        gate.AddValue = 10;
        ItemLook.Frame(renderer, GateWidth, GateHeight, ItemLook.FrameWhite);
        ItemLook.Panel("Pane", renderer, GateWidth, GateHeight, GateBlue);
        gate.Text = ItemLook.Label(renderer, new Vector3(0f, GateHeight * 0.55f, -0.1f), GateWidth, 1.2f, 0.9f, LabelWhite);
        gate.Text.Text = ItemPoint.Label(gate.AddValue, gate.MultiplyValue);
    });

    [ResourceBuilder(ValueGatePath)]
    public static SceneObject ValueGate() => Template.Create("ValueGate", static root =>
    {
        Transform renderer = Build<ItemChangePropertyValue>(root, out ItemChangePropertyValue gate, new Vector3(GateWidth, GateHeight, 0.5f));
        (gate.Mode, gate.Type, gate.Property) = (ItemChangePropertyValueTargetMode.TriggerTarget, typeof(PlayerState), nameof(PlayerState.Point));
        (gate.ChangeMode, gate.Value, gate.ShowDecimalPlaces) = (ItemValueChangeMode.Add, 5f, 0);
        ItemLook.Frame(renderer, GateWidth, GateHeight, ItemLook.FrameWhite);
        gate.PositiveRender = ItemLook.Panel("Give", renderer, GateWidth, GateHeight, GiveGreen);
        gate.NegativeRender = ItemLook.Panel("Take", renderer, GateWidth, GateHeight, TakeRed);
        gate.NegativeRender.SetActive(false);
        gate.TextValue = ItemLook.Label(renderer, new Vector3(0f, GateHeight * 0.55f, -0.1f), GateWidth, 1.2f, 0.9f, LabelWhite);
        gate.TextValue.Text = gate.ChangePrefix[0] + "5";
    });

    [ResourceBuilder(CoinPath)]
    public static SceneObject Coin() => Template.Create("Coin", static root =>
    {
        Build<ItemCoin>(root, out ItemCoin coin, new Vector3(1f, 1.4f, 1f));
        coin.ItemGroupIndex = 0;
    });

    [ResourceBuilder(DiamondPath)]
    public static SceneObject Diamond() => Template.Create("Diamond", static root =>
    {
        Transform renderer = Build<ItemDiamond>(root, out ItemDiamond diamond, new Vector3(1f, 1.4f, 1f));
        ItemLook.Gem(renderer, 0.32f, 0.7f, new Color(0.35f, 0.9f, 1f, 1f));
        diamond.Render = renderer.SceneObject;
    });

    [ResourceBuilder(KeyPath)]
    public static SceneObject Key() => Template.Create("Key", static root =>
    {
        Transform renderer = Build<ItemKey>(root, out _, new Vector3(1f, 1.4f, 1f));
        ItemLook.Key(renderer, 0.75f);
    });

    [ResourceBuilder(InvinciblePath)]
    public static SceneObject Invincible() => Template.Create("BuffInvincible", static root =>
    {
        Transform renderer = Build<ItemBuff>(root, out ItemBuff buff, new Vector3(1.2f, 1.6f, 1.2f));
        (buff.Type, buff.Duration, buff.Tip) = (typeof(BuffInvincible), 3f, "Invincible for 3 s");
        ItemLook.Bubble(renderer, 0.45f, 0.8f, new Color(1f, 0.85f, 0.3f, 0.35f), ItemLook.Gold);
    });

    [ResourceBuilder(SpeedPath)]
    public static SceneObject Speed() => Template.Create("BuffSpeed", static root =>
    {
        Transform renderer = Build<ItemBuff>(root, out ItemBuff buff, new Vector3(1.8f, 1f, 1.8f));
        (buff.Type, buff.Duration, buff.Args, buff.Tip) = (typeof(BuffShift), 3f, new[] { 0.5f }, "Faster for 3 s");
        ItemLook.Pad(renderer, 0.9f, new Color(0.2f, 0.75f, 0.35f, 1f), new Color(0.95f, 0.95f, 0.9f, 1f));
        ItemLook.Chevron(renderer, -0.25f, new Color(1f, 0.85f, 0.2f, 1f));
        ItemLook.Chevron(renderer, 0.25f, new Color(1f, 0.85f, 0.2f, 1f));
    });

    [ResourceBuilder(ShowUIPath)]
    public static SceneObject ShowUI() => Template.Create("ShowUI", static root =>
    {
        Transform renderer = Build<ItemShowUI>(root, out ItemShowUI trigger, new Vector3(1.8f, 1f, 1.8f));
        (trigger.EffectMode, trigger.DeSpawnMode) = (ItemEffectMode.UnLimit, ItemDeSpawnMode.None);
        ItemLook.Pad(renderer, 0.9f, new Color(0.55f, 0.3f, 0.9f, 1f), new Color(0.95f, 0.95f, 0.9f, 1f));
    });

    [ResourceBuilder(FinishPath)]
    public static SceneObject Finish() => Template.Create("Finish", static root =>
    {
        const float Width = 6f;
        Transform renderer = Build<ItemChangeGamePhase>(root, out ItemChangeGamePhase gate, new Vector3(Width, GateHeight, 0.5f));
        gate.GamePhase = GamePhaseType.Win;
        ItemLook.Frame(renderer, Width, 3.2f, new Color(0.25f, 0.26f, 0.3f, 1f));
        Material dark = ModelParts.Lit(new Color(0.06f, 0.06f, 0.07f, 1f), 0.3f);
        Material light = ModelParts.Lit(ItemLook.FrameWhite, 0.3f);
        Mesh square = PrimitiveMesh.Box(new Vector3(0.4f, 0.4f, 0.1f));
        for (int column = 0; column < 15; column++)
        {
            for (int row = 0; row < 2; row++)
            {
                float x = -Width / 2f + 0.2f + (column * 0.4f);
                ModelParts.Part("Check", renderer, square, (column + row) % 2 == 0 ? dark : light, new Vector3(x, 2.65f + (row * 0.4f), -0.1f));
            }
        }
    });

    [ResourceBuilder(DeathBlockPath)]
    public static SceneObject DeathBlock() => Template.Create("DeathBlock", static root =>
    {
        Transform renderer = Build<ItemDeathBlock>(root, out ItemDeathBlock block, new Vector3(2f, 1f, 1f));
        block.DeSpawnMode = ItemDeSpawnMode.None;
        Material red = ModelParts.Lit(new Color(0.88f, 0.16f, 0.14f, 1f), 0.4f);
        Material black = ModelParts.Lit(new Color(0.08f, 0.08f, 0.09f, 1f), 0.4f);
        ModelParts.Part("Body", renderer, PrimitiveMesh.Box(new Vector3(2f, 0.8f, 0.8f)), red, new Vector3(0f, 0.4f, 0f));
        Mesh stripe = PrimitiveMesh.Box(new Vector3(0.2f, 0.82f, 0.82f));
        for (int i = 0; i < 4; i++)
        {
            ModelParts.Part("Stripe", renderer, stripe, black, new Vector3(-0.75f + (i * 0.5f), 0.4f, 0f), euler: new Vector3(0f, 0f, 25f));
        }

        Mesh spike = PrimitiveMesh.Cylinder(0.14f, 0f, 0.4f, 10);
        for (int i = 0; i < 4; i++)
        {
            ModelParts.Part("Spike", renderer, spike, black, new Vector3(-0.75f + (i * 0.5f), 1f, 0f));
        }
    });

    /// <summary>The item component, its trigger box of <paramref name="box"/> standing on the origin, and its empty "Renderer".</summary>
    private static Transform Build<T>(SceneObject root, out T item, Vector3 box)
        where T : ItemBase
    {
        item = root.AddComponent<T>();
        item.LayerMask = ItemBase.PlayerLayerMask;
        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = box;
        trigger.Center = new Vector3(0f, box.Y / 2f, 0f);
        return ModelParts.Empty("Renderer", root.Transform, Vector3.Zero).Transform;
    }
}
