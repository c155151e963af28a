/*
 * Instantiates the ready-made items from their resource paths and walks the player into them to
 * see their effects. Spawn copies an item, places it at Ahead and initialises it; Enter, from the
 * base class, then puts the player on the item and steps a frame so that the trigger is heard. The
 * point total carries over from gate to gate within a test, so the order of the entries matters.
 * The carried stack is checked apart from these, hung on the player and walked into an item that
 * records its effects.
 */
using System.Linq;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Quv.Frame.Tests;

/// <summary>The ready-made items and the carried stack: each has a drawn model and a trigger, and does its work on the shipped player.</summary>
public sealed class ItemTemplateTests : ItemTestBase
{
    private static readonly Vector3 Ahead = new(0f, 0f, 10f);

    public static TheoryData<string> Paths => new()
    {
        ItemTemplates.PointGatePath, ItemTemplates.ValueGatePath, ItemTemplates.CoinPath, ItemTemplates.DiamondPath, ItemTemplates.KeyPath,
        ItemTemplates.InvinciblePath, ItemTemplates.SpeedPath, ItemTemplates.ShowUIPath, ItemTemplates.FinishPath, ItemTemplates.DeathBlockPath,
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void AReadyMadeItem_ShowsItsModel_AndListensToThePlayer(string path)
    {
        ItemBase item = Spawn(path);
        Assert.True(item.Active);
        Assert.Single(item.ColliderList);
        Assert.True(item.ColliderList[0].IsTrigger);
        Assert.Equal(ItemBase.PlayerLayerMask, item.LayerMask);
        MeshRenderer[] parts = item.GetComponentsInChildren<MeshRenderer>();
        Assert.True(parts.Length >= 1, path + " draws nothing");
        Assert.All(parts, p => Assert.True(p.Transform.IsChildOf(item.RendererTrans!)));
        Assert.All(item.GetComponentsInChildren<TextMeshText>(), t => Assert.False(string.IsNullOrEmpty(t.Text)));
        Enter(item);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheReadyMadeGatesAndPickUps_DoTheirWork()
    {
        ItemPoint point = (ItemPoint)Spawn(ItemTemplates.PointGatePath);
        Enter(point);
        Assert.Equal(10, Hero.State!.Point);
        Assert.False(point.SceneObject.ActiveSelf);

        var value = (ItemChangePropertyValue)Spawn(ItemTemplates.ValueGatePath);
        // The escape takes four hex digits, so the text is the full-width plus sign U+FF0B
        // followed by the digit 5.
        Assert.Equal("\uFF0B5", value.TextValue!.Text);
        Enter(value);
        // The total runs on from the point gate: 10 + 5 = 15.
        Assert.Equal(15, Hero.State.Point);

        Spawn(ItemTemplates.InvinciblePath).Transform.Position = Ahead + new Vector3(0f, 0f, 5f);
        Enter(FindItem<ItemBuff>());
        Assert.True(Hero.State.IsInvincible);

        // The coin is checked as a difference, so the result does not depend on what the save
        // already holds.
        decimal coins = SaveManager.Ins!.Coin.Value;
        Enter(Spawn(ItemTemplates.CoinPath));
        Assert.Equal(coins + 1, SaveManager.Ins.Coin.Value);
    }

    [Fact]
    public void TheCoinWearsTheSelectedItemGroupsCoin()
    {
        ItemBase coin = Spawn(ItemTemplates.CoinPath);
        SceneObject model = Assert.Single(coin.RenderInstanceList);
        Assert.StartsWith("ClassicCoin", model.Name, System.StringComparison.Ordinal);
    }

    [Fact]
    public void TheCarriedStack_PilesCratesInOneSwayingColumn_OnALayerTheItemsDoNotHear()
    {
        StackList stack = EngineObject.Instantiate(Resources.Load<SceneObject>(StackTemplate.CarrierPath)!).GetComponent<StackList>()!;
        stack.Transform.SetParent(Hero.Transform, false);
        stack.Transform.LocalPosition = new Vector3(0f, 1f, -0.5f);
        stack.Init();
        stack.Add(5, true);
        Assert.All(stack.List, b => Assert.Equal(StackTemplate.BlockLayer, b.SceneObject.Layer));
        // Five crates at 1.2 to 1.3 in all means 0.24 to 0.26 for each on average.
        Assert.InRange(stack.Height, 1.2f, 1.3f);

        // The item neither limits its effects nor despawns, so a crate heard as a further visitor
        // could add an entry and break the count of 1 below.
        JournalItem item = Item<JournalItem>(Ahead, i => (i.EffectMode, i.DeSpawnMode) = (ItemEffectMode.UnLimit, ItemDeSpawnMode.None));
        Hero.Move!.EnableMove();
        // Walks from z = 8.5 to 10.25, a quarter unit a frame or 4 units a second. The item's box
        // spans z 9 to 11, so the player enters it and is still inside at the end.
        for (int i = 0; i < 8; i++)
        {
            Hero.Position = new Vector3(0f, 0f, 8.5f + (i * 0.25f));
            Step();
        }

        Assert.Equal(1, item.Count("effect Hero"));
        // Compares where the fifth crate is with its own place in the column, turned into world
        // space; it must trail by more than 0.05.
        Assert.True(stack.List[4].Position.Z < stack.LocalToWorldPosition(stack.GetItemPointData(4).Position).Z - 0.05f, "the top leans back");
    }

    private ItemBase Spawn(string path)
    {
        SceneObject copy = EngineObject.Instantiate(Resources.Load<SceneObject>(path)!);
        copy.Transform.Position = Ahead;
        ItemBase item = copy.GetComponent<ItemBase>()!;
        item.Init();
        return item;
    }

    /// <summary>
    /// Single throws unless exactly one active item of the type is left, so call this only while
    /// one stands.
    /// </summary>
    private static T FindItem<T>()
        where T : ItemBase => EngineObject.FindObjectsOfType<T>().Single(i => i.SceneObject.ActiveSelf);
}
