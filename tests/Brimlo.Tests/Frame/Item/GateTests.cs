/*
 * Checks gates at two moments: after set-up, when label, look and own value are worked out, and
 * after a player's entry, when the number is written to its target. Point gates change the
 * player's Point; value gates share one arithmetic, which ValueGate applies to Hp and the property
 * gates to a member chosen by type and name. Most tests set fields in the lambda passed to Item,
 * enter with the Hero and read the state back. Where one test uses two gates, the second stands
 * further along so that the contacts stay apart.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>Point gates and value gates on the shipped player: labels, the arithmetic with each operator, clamping and rounding, and the property gate's guard.</summary>
public sealed class GateTests : ItemTestBase
{
    private static readonly Vector3 Ahead = new(0f, 0f, 10f);

    /// <summary>
    /// A non-zero AddValue decides the label alone, so -3 with a factor of 2 still reads as minus
    /// 3. With nothing to add, a factor above 1 is shown as a multiplication and the rest as a
    /// division by its inverse: 0.5 becomes 1 / 0.5 = 2. The signs are the full-width plus and
    /// minus and the real times and division signs, not ASCII.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, "\uFF0B10")]
    [InlineData(-3, 1f, "\uFF0D3")]
    [InlineData(-3, 2f, "\uFF0D3")]
    [InlineData(0, 1.5f, "\u00D71.5")]
    [InlineData(0, 2f, "\u00D72")]
    [InlineData(0, 0.5f, "\u00F72")]
    [InlineData(0, 1f, "\u00F71")]
    public void APointGatesLabel_NamesItsChange(int add, float multiply, string label)
    {
        TextMeshText text = Label();
        ItemPoint gate = Item<ItemPoint>(Ahead, g => (g.AddValue, g.MultiplyValue, g.Text) = (add, multiply, text));
        Assert.Equal(label, gate.TextValue);
        Assert.Equal(label, text.Text);
    }

    /// <summary>
    /// The result is cut, not rounded: 5 * 1.5 = 7.5 gives 7 and 9 * 0.5 = 4.5 gives 4. It stops at
    /// zero, so 4 - 10 gives 0. An invincible player keeps 5 where 5 - 2 would be 3, but still
    /// gains from 5 to 7.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1.5f, false, 7)]
    [InlineData(5, 10, 1f, false, 15)]
    [InlineData(4, -10, 1f, false, 0)]
    [InlineData(9, 0, 0.5f, false, 4)]
    [InlineData(5, -2, 1f, true, 5)]
    [InlineData(5, 2, 1f, true, 7)]
    public void APointGate_SetsTheTruncatedNewPoint_ButNeverLowersAnInvinciblePlayer(int point, int add, float multiply, bool invincible, int expected)
    {
        Hero.State!.Point = point;
        Hero.State.IsInvincible = invincible;
        ItemPoint gate = Item<ItemPoint>(Ahead, g => (g.AddValue, g.MultiplyValue) = (add, multiply));
        Enter(gate);
        Assert.Equal(expected, Hero.State.Point);
        // PointChanged must stay false when the gate leaves the number as it was, as in the
        // invincible loss.
        Assert.Equal(expected != point, Hero.State.PointChanged);
    }

    [Fact]
    public void APointGatesTip_ShowsItsLabel_GreenForAGain_RedForALoss_AndNoneForAnInvinciblePlayer()
    {
        // The tip layer has to exist before a gate is entered, since the gates show their tips
        // through it.
        UITip tips = TipLayer();
        ItemPoint gain = Item<ItemPoint>(Ahead, g => (g.AddValue, g.ShowTip) = (5, true));
        ItemPoint loss = Item<ItemPoint>(Ahead + new Vector3(0f, 0f, 5f), g => (g.AddValue, g.ShowTip) = (-2, true));
        Enter(gain);
        Enter(loss);
        // Only active texts count, which leaves out tips that are hidden.
        Text[] shown = tips.GetComponentsInChildren<Text>().Where(t => t.SceneObject.ActiveInHierarchy).ToArray();
        Assert.Equal(new[] { "\uFF0B5", "\uFF0D2" }, shown.Select(t => t.Value));
        Assert.Equal(gain.GoodTipColor, shown[0].Color);
        Assert.Equal(loss.BadTipColor, shown[1].Color);
        // The player starts from 0 points here, so 0 + 5 - 2 = 3.
        Assert.Equal(3, Hero.State!.Point);

        Hero.State.IsInvincible = true;
        ItemPoint another = Item<ItemPoint>(Ahead + new Vector3(0f, 0f, 10f), g => (g.AddValue, g.ShowTip) = (-2, true));
        Enter(another);
        // Still the two tips from before: the third gate was entered but added none.
        Assert.Equal(2, tips.GetComponentsInChildren<Text>().Count(t => t.SceneObject.ActiveInHierarchy));
    }

    /// <summary>
    /// The last column is the journal of hooks in call order. Taking 3 from 2 gives -1, so the
    /// shortage is reported first and the result is then clamped to 0. Rounding is half to even: 10
    /// / 4 = 2.5 gives 2 and 14 / 4 = 3.5 gives 4. Multiplying by 0 counts as a reduction. Adding 0
    /// and dividing by 0 leave the value alone and call no hook, without an error.
    /// </summary>
    [Theory]
    [InlineData(ItemValueChangeMode.Add, 3f, 10, 13, "add")]
    [InlineData(ItemValueChangeMode.Reduce, 3f, 10, 7, "reduce")]
    [InlineData(ItemValueChangeMode.Reduce, 3f, 2, 0, "not enough,reduce")]
    [InlineData(ItemValueChangeMode.Multiply, 3f, 10, 30, "add")]
    [InlineData(ItemValueChangeMode.Multiply, 0f, 10, 0, "reduce")]
    [InlineData(ItemValueChangeMode.Divide, 4f, 10, 2, "reduce")]
    [InlineData(ItemValueChangeMode.Divide, 4f, 14, 4, "reduce")]
    [InlineData(ItemValueChangeMode.Add, 0f, 10, 10, "")]
    [InlineData(ItemValueChangeMode.Divide, 0f, 10, 10, "")]
    public void AValueGate_ChangesTheTargetsValueByItsOperator_ThenClampsAndRounds(ItemValueChangeMode mode, float value, int old, int written, string hooks)
    {
        Hero.State!.Hp = old;
        ValueGate gate = Item<ValueGate>(Ahead, g => (g.ChangeMode, g.Value) = (mode, value));
        Enter(gate);
        Assert.Equal(written, Hero.State.Hp);
        Assert.Equal(hooks, string.Join(",", gate.Journal));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AValueGateWithoutClampMin_StillSaysNotEnough_AndClampMaxCaps()
    {
        Hero.State!.Hp = 2;
        // With the lower clamp off, 2 - 5 is written as -3; the shortage hook does not depend on
        // the clamp.
        ValueGate minus = Item<ValueGate>(Ahead, g => (g.ChangeMode, g.Value, g.ClampMin) = (ItemValueChangeMode.Reduce, 5f, false));
        Enter(minus);
        Assert.Equal(-3, Hero.State.Hp);
        Assert.Equal("not enough,reduce", string.Join(",", minus.Journal));

        // The player leaves the first gate and gets a fresh value, so the second half starts from
        // a known 10.
        Leave();
        Hero.State.Hp = 10;
        ValueGate plus = Item<ValueGate>(Ahead + new Vector3(0f, 0f, 5f), g => (g.Value, g.ClampMax, g.MaxValue) = (15f, true, 20f));
        Enter(plus);
        // 10 + 15 would be 25; MaxValue cuts it to 20.
        Assert.Equal(20, Hero.State.Hp);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 1.5 and 2.5 both end at 2. The lower clamp is on by
    /// default, which turns -4 into 0. Without rounding, 2.5 is kept.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 0f)]
    [InlineData(1.5f, true, 2f)]
    [InlineData(2.5f, true, 2f)]
    [InlineData(3.5f, true, 4f)]
    [InlineData(2.5f, false, 2.5f)]
    [InlineData(-4f, true, 0f)]
    public void TheGatesOwnValue_IsClampedThenRoundedHalfToEven(float value, bool round, float current)
    {
        ValueGate gate = Item<ValueGate>(Ahead, g => (g.Value, g.RoundToInt) = (value, round));
        Assert.Equal(current, gate.CurrentValue);
    }

    /// <summary>
    /// The number shown is Value times ShowFactor, as in 3 * 0.5 = 1.5, and ShowToInt overrides the
    /// decimal places. The sign in front names the operator only, so an Add with a factor of -1
    /// reads as plus followed by -3. The look follows the number as well: that Add is negative,
    /// while a Reduce of 0 is positive.
    /// </summary>
    [Theory]
    [InlineData(ItemValueChangeMode.Add, 2f, 1f, false, 2, "\uFF0B2.00", false)]
    [InlineData(ItemValueChangeMode.Reduce, 2f, 1f, false, 0, "\uFF0D2", true)]
    [InlineData(ItemValueChangeMode.Multiply, 3f, 0.5f, false, 1, "\u00D71.5", false)]
    [InlineData(ItemValueChangeMode.Divide, 3f, 1f, true, 2, "\u00F73", true)]
    [InlineData(ItemValueChangeMode.Add, 3f, -1f, true, 2, "\uFF0B-3", true)]
    [InlineData(ItemValueChangeMode.Reduce, 0f, 1f, false, 2, "\uFF0D0.00", false)]
    public void AValueGatesLabel_AndLook_FollowItsShownNumber(ItemValueChangeMode mode, float value, float factor, bool toInt, int decimals, string label, bool negative)
    {
        TextMeshText text = Label();
        var bad = new SceneObject("Bad");
        var good = new SceneObject("Good");
        ValueGate gate = Item<ValueGate>(Ahead, g =>
        {
            (g.ChangeMode, g.Value, g.ShowFactor, g.ShowToInt, g.ShowDecimalPlaces, g.TextValue) = (mode, value, factor, toInt, decimals, text);
            (g.NegativeRender, g.PositiveRender, g.ClampMin) = (bad, good, false);
        });
        Assert.Equal(label, text.Text);
        // Exactly one of the two objects is shown, never both.
        Assert.Equal(negative, bad.ActiveSelf);
        Assert.Equal(!negative, good.ActiveSelf);
    }

    [Fact]
    public void ARandomGate_DrawsAnewAtEveryRefresh_BetweenItsBounds()
    {
        // Rounding is off because whole numbers between 10 and 20 leave just eleven possible
        // values, and repeats would blur the count below.
        ValueGate gate = Item<ValueGate>(Ahead, g => (g.ValueMode, g.RandomValue, g.RoundToInt) = (ItemValueMode.Random, new Vector2(10f, 20f), false));
        var drawn = new System.Collections.Generic.HashSet<float>();
        for (int i = 0; i < 10; i++)
        {
            gate.Refresh();
            Assert.InRange(gate.CurrentValue, 10f, 20f);
            drawn.Add(gate.CurrentValue);
        }

        // A value drawn once and kept would leave one entry in the set; the bound of more than 5
        // out of 10 leaves room for chance repeats.
        Assert.True(drawn.Count > 5);
    }

    [Fact]
    public void APropertyGate_ChangesANumberOfTheEnteringPlayersComponent_RoundedForAnInt()
    {
        Hero.State!.Point = 4;
        ItemChangePropertyValue gate = Item<ItemChangePropertyValue>(Ahead, g =>
        {
            (g.Mode, g.Type, g.Property) = (ItemChangePropertyValueTargetMode.TriggerTarget, typeof(PlayerState), nameof(PlayerState.Point));
            (g.ChangeMode, g.Value, g.RoundToInt) = (ItemValueChangeMode.Multiply, 1.25f, false);
        });
        // The member is looked up by name during set-up, before anybody enters.
        Assert.NotNull(gate.FieldInfo);
        Enter(gate);
        Assert.Equal(5, Hero.State.Point);

        Leave();
        ItemChangePropertyValue speed = Item<ItemChangePropertyValue>(Ahead + new Vector3(0f, 0f, 5f), g =>
        {
            (g.Mode, g.Type, g.Property) = (ItemChangePropertyValueTargetMode.TriggerTarget, typeof(PlayerMove), nameof(PlayerMove.MoveSpeed));
            (g.Value, g.RoundToInt) = (0.5f, false);
        });
        // Read just before the entry, so the check does not depend on the shipped speed. The 0.5
        // must stay unrounded, as half to even would make it 0.
        float before = Hero.Move!.MoveSpeed;
        Enter(speed);
        Assert.Equal(before + 0.5f, Hero.Move.MoveSpeed);
    }

    [Fact]
    public void APropertyGateOnAnotherItem_ChangesItsValue_AndADoorTakesInTheEnteringEntityAndRefreshesTheItemNextFrame()
    {
        TextMeshText text = Label();
        // Placed 10 units to the side so that nobody walks into it; only the door may change it.
        ItemPoint target = Item<ItemPoint>(Ahead + new Vector3(10f, 0f, 0f), g => (g.AddValue, g.Text) = (2, text));
        ItemChangeDoor door = Item<ItemChangeDoor>(Ahead, g =>
        {
            (g.ChangeTarget, g.Type, g.Property, g.Value) = (target, typeof(ItemPoint), nameof(ItemPoint.AddValue), 3f);
        });
        Player rival = OtherPlayer("Rival");
        // Entering with zero frames and then stepping one at a time separates the frame of the
        // change from the frame of the refresh.
        Enter(door, frames: 0, who: rival);
        Step();
        Assert.Equal(5, target.AddValue);
        Assert.False(rival.SceneObject.ActiveSelf);
        // The rival was not just hidden: its object is no longer listed among the copies of the
        // player template.
        Assert.DoesNotContain(rival.SceneObject, PoolManager.Ins!["Game"][GeneralSetting.Ins!.PlayerTemplate!].Values);
        // AddValue is already 5 here, but the label still shows the old 2 until the item refreshes
        // in the next frame.
        Assert.Equal("\uFF0B2", text.Text);
        Step();
        Assert.Equal("\uFF0B5", text.Text);
    }

    /// <summary>
    /// Every row must fail at set-up, whether the member or the type that holds it is unsuitable,
    /// and the later entry must then do nothing.
    /// </summary>
    [Theory]
    [InlineData("Quv.Frame.PlayerState", "_cacheCoin")]
    [InlineData("Quv.Frame.PlayerState", "TurnRange")]
    [InlineData("Quv.Frame.PlayerState", "IsPlayer")]
    [InlineData("Quv.Frame.PlayerBase", "Index")]
    [InlineData("Quv.Frame.PlayerState", "Missing")]
    [InlineData("Quv.Frame.PlayerState", "")]
    [InlineData("Quv.Frame.StackListData", "Position")]
    [InlineData("System.Random", "Seed")]
    public void APropertyGate_RefusesAnythingButAPublicIntOrFloatOfAGameComponent(string typeName, string member)
    {
        // Game types are found in the Brimlo assembly; a system type such as System.Random is not
        // there and needs the second lookup.
        System.Type? type = System.Type.GetType(typeName + ", Brimlo") ?? System.Type.GetType(typeName);
        Hero.State!.Point = 4;
        ItemChangePropertyValue gate = Item<ItemChangePropertyValue>(Ahead, g =>
        {
            g.Mode = ItemChangePropertyValueTargetMode.TriggerTarget;
            g.Type = new Quv.Reflection.TypeReference(type?.Assembly.FullName ?? "System.Private.CoreLib", typeName);
            g.Property = member;
        });
        Assert.Null(gate.FieldInfo);
        Assert.Null(gate.PropertyInfo);
        // The one error comes from set-up. The same check after the entry shows that a refused
        // gate stays quiet and does not log again for each player.
        Assert.Single(Errors);
        Enter(gate);
        Assert.Equal(4, Hero.State.Point);
        Assert.Single(Errors);
    }

    /// <summary>
    /// Builds a text on its own world-space canvas, ready to be handed to a gate before its set-up
    /// writes the label.
    /// </summary>
    private static TextMeshText Label()
    {
        var canvas = new SceneObject("Label", typeof(RectTransform));
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        return canvas.AddComponent<TextMeshText>();
    }

    /// <summary>
    /// Builds the layer that shows the tips and a template for one tip. The template's text sits on
    /// a child object, so it is linked to the UITipItem by hand; spawned tips hang under the layer,
    /// where the tests search for them.
    /// </summary>
    private static UITip TipLayer()
    {
        SceneObject template = Template.Create("Tip", typeof(RectTransform), static root =>
        {
            var text = new SceneObject("Text", typeof(RectTransform));
            text.Transform.SetParent(root.Transform, false);
            Text label = text.AddComponent<Text>();
            root.AddComponent<UITipItem>().Text = label;
        });
        var layer = new SceneObject("Tips", typeof(RectTransform));
        layer.AddComponent<Canvas>();
        UITip tips = layer.AddComponent<UITip>();
        tips.DefaultTipTemplate = template.GetComponent<UITipItem>();
        return tips;
    }
}
