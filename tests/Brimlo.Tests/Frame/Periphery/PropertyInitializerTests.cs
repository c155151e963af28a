/*
 * Exercises EntityPropertyInitializer, which hands a list of configured values to one field of the
 * components of a chosen class below its scene object. FiveCoins builds a tree under _level,
 * Initializer attaches the component under test to that same object, and Init does the assigning.
 * The tests then read the coins' fields, the log and, one Host.Step later, the Refresh counts.
 * Coins have to exist before Init runs, since it works on the components it finds at that moment.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Hosting;
using Quv.Game.Tests;
using Quv.Util;

namespace Quv.Frame.Tests;

public sealed class PropertyInitializerTests : GameTestBase
{
    public sealed class Coin : ItemBase
    {
        /// <summary>
        /// Starts at -1, a number no test assigns, so an untouched coin can be told from a written
        /// one.
        /// </summary>
        public int Worth = -1;
        public bool Marked;
        public float Speed = -1f;
        public string? Label;
        public bool Shiny;
        public Color Tint;
        public Vector2 Size;
        public Vector3 Offset;
        /// <summary>
        /// Counts Refresh calls, which shows both whether a coin was refreshed and that it happened
        /// just once.
        /// </summary>
        public int Refreshes;
        /// <summary>
        /// Private on purpose: it can be set only by a lookup that reaches non-public fields, and
        /// is read back through Weight.
        /// </summary>
        private float _weight = -1f;

        public float Weight => _weight;

        public override void Refresh() => Refreshes++;
    }

    /// <summary>
    /// Has a Worth field like Coin but is another class, so it shows that the class picks the
    /// receivers, not the field name.
    /// </summary>
    public sealed class Rock : EmptyEntity
    {
        public int Worth = -1;
    }

    // Made after the base constructor has started the fresh engine.
    private readonly SceneObject _level;

    public PropertyInitializerTests() => _level = new SceneObject("Level");

    /// <summary>
    /// Five coins under the level in this tree: Coin0, Group (Coin1, Coin2 inactive), a rock, Coin3, Coin4;
    /// depth-first they come in the order of their numbers.
    /// </summary>
    private List<Coin> FiveCoins()
    {
        // Filled in creation order, which the calls below keep equal to the depth-first order of
        // the tree.
        var coins = new List<Coin>();
        Coin Add(string name, Transform parent)
        {
            var coin = new SceneObject(name);
            coin.Transform.SetParent(parent, false);
            Coin component = coin.AddComponent<Coin>();
            coins.Add(component);
            return component;
        }

        Add("Coin0", _level.Transform);
        var group = new SceneObject("Group");
        group.Transform.SetParent(_level.Transform, false);
        Add("Coin1", group.Transform);
        // Only this coin is inactive, and it sits in the middle, so a search that skipped it would
        // shift a value on to Coin3.
        Add("Coin2", group.Transform).SceneObject.SetActive(false);
        var rock = new SceneObject("Rock");
        rock.Transform.SetParent(_level.Transform, false);
        rock.AddComponent<Rock>();
        Add("Coin3", _level.Transform);
        Add("Coin4", _level.Transform);
        return coins;
    }

    /// <summary>
    /// Leaves Init to the caller, who can still set a filter or change the type first. Each call
    /// adds another initializer to the level.
    /// </summary>
    private EntityPropertyInitializer Initializer(string property, params EntityProperty[] values)
    {
        EntityPropertyInitializer initializer = _level.AddComponent<EntityPropertyInitializer>();
        initializer.Type = typeof(Coin);
        initializer.Property = property;
        initializer.PropertyList = values.ToList<EntityProperty?>();
        return initializer;
    }

    private static EntityPropertyInt Int(int value) => new() { Value = value };

    [Fact]
    public void Values_GoToTheFirstComponentsDepthFirst_InactiveOnesIncluded_AndItemsRefreshNextFrame()
    {
        List<Coin> coins = FiveCoins();
        EntityPropertyInitializer initializer = Initializer(nameof(Coin.Worth), Int(10), Int(20), Int(30));
        initializer.Init();

        // Values pair up with coins by position: 10 to Coin0, 20 to Coin1, 30 to the inactive
        // Coin2. Coin3 and Coin4 find no value left and keep -1, though EntityList still holds all
        // five.
        Assert.Equal(new[] { 10, 20, 30, -1, -1 }, coins.Select(c => c.Worth));
        Assert.Equal(coins, initializer.EntityList);
        Assert.Equal(nameof(Coin.Worth), initializer.FieldInfo!.Name);

        // Refreshed a frame later, when every value is in place; the inactive coin too, and only the written ones.
        Assert.All(coins, c => Assert.Equal(0, c.Refreshes));
        Host.Step();
        Assert.Equal(new[] { 1, 1, 1, 0, 0 }, coins.Select(c => c.Refreshes));
        Assert.Equal(0, CountLogged(LogKind.Error) + CountLogged(LogKind.Exception));
    }

    [Fact]
    public void AFilter_KeepsOnlyTheComponentsWhoseBoolIsSet()
    {
        List<Coin> coins = FiveCoins();
        coins[1].Marked = true;
        coins[3].Marked = true;
        EntityPropertyInitializer initializer = Initializer(nameof(Coin.Worth), Int(10), Int(20), Int(30));
        initializer.FilterProperty = nameof(Coin.Marked);
        initializer.Init();

        // Filtering comes before pairing, so 10 goes to Coin1 and 20 to Coin3 instead of being
        // used up on unmarked coins. The 30 has no receiver and is left over.
        Assert.Equal(new[] { -1, 10, -1, 20, -1 }, coins.Select(c => c.Worth));
        Assert.Equal(new[] { coins[1], coins[3] }, initializer.EntityList);
    }

    /// <summary>
    /// Each row gives a field, a value and the expected content. The expectation is compared as a
    /// boxed object, so it has to be of the field's own type: an int value 3 written to Speed is
    /// expected as 3f.
    /// </summary>
    public static TheoryData<string, EntityProperty, object> Kinds => new()
    {
        { nameof(Coin.Shiny), new EntityPropertyBool { Value = true }, true },
        { nameof(Coin.Worth), new EntityPropertyInt { Value = 7 }, 7 },
        { nameof(Coin.Speed), new EntityPropertyFloat { Value = 1.25f }, 1.25f },
        { nameof(Coin.Speed), new EntityPropertyInt { Value = 3 }, 3f },                // an int widens into a float field
        { nameof(Coin.Worth), new EntityPropertyFloat { Value = 2.7f }, 3 },            // a float rounds into an int field
        { nameof(Coin.Worth), new EntityPropertyFloat { Value = 2.5f }, 2 },            // halves to the even neighbour
        { nameof(Coin.Worth), new EntityPropertyFloat { Value = 3.5f }, 4 },
        { nameof(Coin.Label), new EntityPropertyString { Value = "gold" }, "gold" },
        { nameof(Coin.Tint), new EntityPropertyColor(), Color.White },                 // white until set
        { nameof(Coin.Tint), new EntityPropertyColor { Value = new Color(1f, 0f, 0f, 0.5f) }, new Color(1f, 0f, 0f, 0.5f) },
        { nameof(Coin.Size), new EntityPropertyVector2 { Value = new Vector2(2f, 3f) }, new Vector2(2f, 3f) },
        { nameof(Coin.Offset), new EntityPropertyVector3 { Value = new Vector3(1f, 2f, 3f) }, new Vector3(1f, 2f, 3f) },
        { "_weight", new EntityPropertyFloat { Value = 9f }, 9f },                    // a private field is reached by name
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachValueKind_LandsInItsField(string field, EntityProperty value, object expected)
    {
        var coin = new SceneObject("Coin");
        coin.Transform.SetParent(_level.Transform, false);
        Coin component = coin.AddComponent<Coin>();
        Initializer(field, value).Init();

        // GetField without binding flags finds public fields only, so _weight has to be read
        // through its property.
        object? actual = field == "_weight" ? component.Weight : typeof(Coin).GetField(field)!.GetValue(component);
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void RangeValues_DrawSeparatelyForEachComponent_InsideTheirRange_AndRepeatForTheSameSeed()
    {
        // Resets every coin, seeds the generator and only then runs Init, so the returned list
        // depends on the seed alone and no value from an earlier draw can pass for a new one.
        List<int> Draw(int seed)
        {
            foreach (Coin coin in _level.GetComponentsInChildren<Coin>(true))
            {
                coin.Worth = -1;
            }

            RandUtil.SetRandSeed(seed);
            _level.GetComponent<EntityPropertyInitializer>()!.Init();
            return _level.GetComponentsInChildren<Coin>(true).Select(c => c.Worth).ToList();
        }

        for (int i = 0; i < 40; i++)
        {
            new SceneObject("Coin" + i).Transform.SetParent(_level.Transform, false);
            // The level starts without children here, so child i is the object created on the line
            // before.
            _level.Transform.GetChild(i).SceneObject.AddComponent<Coin>();
        }

        var range = new EntityPropertyIntRange { From = 1, To = 4 };
        // The same range object fills all 40 rows. Differing results therefore prove that a number
        // is drawn for each component and not once per range object.
        Initializer(nameof(Coin.Worth), Enumerable.Repeat<EntityProperty>(range, 40).ToArray());
        List<int> first = Draw(11);
        // The upper end is exclusive for ints: From 1 and To 4 yield 1, 2 or 3.
        Assert.All(first, worth => Assert.InRange(worth, 1, 3));
        Assert.Equal(new[] { 1, 2, 3 }, first.Distinct().OrderBy(w => w));
        Assert.Equal(first, Draw(11));
        Assert.NotEqual(first, Draw(12));

        RandUtil.SetRandSeed(5);
        var floats = new EntityPropertyFloatRange { From = 2f, To = 3f };
        // The three axes have ranges that meet at most in one point, so a mix-up of components
        // would fall outside the limits checked below.
        var vectors = new EntityPropertyVector3Range { From = new Vector3(0f, 10f, -1f), To = new Vector3(1f, 20f, 0f) };
        for (int i = 0; i < 20; i++)
        {
            Assert.InRange((float)floats.GetValue()!, 2f, 3f);
            var v = (Vector3)vectors.GetValue()!;
            Assert.InRange(v.X, 0f, 1f);
            Assert.InRange(v.Y, 10f, 20f);
            Assert.InRange(v.Z, -1f, 0f);
        }
    }

    [Fact]
    public void AFieldTheClassDoesNotHave_AssignsNothing_Silently()
    {
        List<Coin> coins = FiveCoins();
        EntityPropertyInitializer initializer = Initializer("Nothing", Int(10));
        initializer.Init();
        Assert.Null(initializer.FieldInfo);
        Assert.All(coins, c => Assert.Equal(-1, c.Worth));
        // An unknown field name leaves neither an error nor a warning; the null FieldInfo is the
        // only sign of it.
        Assert.Equal(0, CountLogged(LogKind.Error) + CountLogged(LogKind.Warning));

        // A component class of another kind receives nothing either.
        initializer.Type = typeof(Rock);
        // Init looks the field up anew from Type and Property, so the same initializer now gives
        // its single 10 to the rock, while the coins keep -1 despite their own Worth field.
        initializer.Property = nameof(Rock.Worth);
        initializer.Init();
        Assert.Equal(10, _level.GetComponentInChildren<Rock>()!.Worth);
        Assert.All(coins, c => Assert.Equal(-1, c.Worth));
    }

    [Fact]
    public void AValueThatDoesNotFit_IsLoggedAtThatComponent_AndTheRestKeepTheirValues()
    {
        List<Coin> coins = FiveCoins();
        Initializer(nameof(Coin.Speed), new EntityPropertyFloat { Value = 1.5f }, new EntityPropertyVector3 { Value = Vector3.One }, new EntityPropertyFloat { Value = 3f }).Init();

        // The first misfit ends the run: 1.5 reaches Coin0, the vector fails at Coin1, and the 3
        // meant for Coin2 is not written even though it would fit.
        Assert.Equal(new[] { 1.5f, -1f, -1f, -1f, -1f }, coins.Select(c => c.Speed));
        LoggedMessage error = Assert.Single(Logged, m => m.Kind == LogKind.Error);
        Assert.Contains("Coin1", error.Text, System.StringComparison.Ordinal);
        Assert.Contains("Speed", error.Text, System.StringComparison.Ordinal);
        Host.Step();
        // Coin0 was written before the failure, so it still gets its refresh.
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, coins.Select(c => c.Refreshes));
    }

    [Fact]
    public void ACopiedLevel_KeepsItsValuesConcreteClassesAsItsOwnCopies()
    {
        SceneObject template = Template.Create("LevelTemplate", root =>
        {
            EntityPropertyInitializer initializer = root.AddComponent<EntityPropertyInitializer>();
            initializer.Type = typeof(Coin);
            initializer.Property = nameof(Coin.Worth);
            // Both rows have a predictable result: the range from 5 to 6 can only yield 5, because
            // its end is exclusive, and 8f becomes 8 in the int field.
            initializer.PropertyList = new List<EntityProperty?> { new EntityPropertyIntRange { From = 5, To = 6 }, new EntityPropertyFloat { Value = 8f } };
            new SceneObject("Coin").Transform.SetParent(root.Transform, false);
            root.Transform.GetChild(0).SceneObject.AddComponent<Coin>();
            new SceneObject("Coin").Transform.SetParent(root.Transform, false);
            root.Transform.GetChild(1).SceneObject.AddComponent<Coin>();
        });
        SceneObject copy = EngineObject.Instantiate(template);
        EntityPropertyInitializer copied = copy.GetComponent<EntityPropertyInitializer>()!;
        EntityPropertyInitializer original = template.GetComponent<EntityPropertyInitializer>()!;

        // The list is declared with the base class EntityProperty, so these checks prove that
        // copying keeps the concrete class of each row.
        Assert.IsType<EntityPropertyIntRange>(copied.PropertyList[0]);
        Assert.IsType<EntityPropertyFloat>(copied.PropertyList[1]);
        // A separate object, so changing this row in the copy leaves the template alone.
        Assert.NotSame(original.PropertyList[0], copied.PropertyList[0]);
        Assert.Equal(typeof(Coin), copied.Type.Type);
        copied.Init();
        Assert.Equal(new[] { 5, 8 }, copy.GetComponentsInChildren<Coin>(true).Select(c => c.Worth));
    }

    [Fact]
    public void AuthoringHelpers_OfferTheFittingFields_AndAddRowsOfTheFirstClass()
    {
        EntityPropertyInitializer initializer = Initializer(nameof(Coin.Worth));
        // AddRow takes its class from the first row. With an empty list there is nothing to go by,
        // so the button stays hidden and the call adds nothing.
        Assert.False(initializer.CheckShowAddRow());
        initializer.AddRow();
        Assert.Empty(initializer.PropertyList);

        List<string> initable = initializer.GetItemInitableProperties().Select(p => p.Value).ToList();
        Assert.Contains(nameof(Coin.Worth), initable);
        Assert.Contains(nameof(Coin.Speed), initable);
        Assert.Contains(nameof(Coin.Weight), initable);
        // The bool Marked is kept out of the value targets and turns up among the filters instead.
        Assert.DoesNotContain(nameof(Coin.Marked), initable);
        Assert.Contains(nameof(Coin.Marked), initializer.GetItemFilterProperties().Select(p => p.Value));

        initializer.PropertyList.Add(new EntityPropertyIntRange { From = 1, To = 9 });
        Assert.True(initializer.CheckShowAddRow());
        initializer.AddRow();
        EntityPropertyIntRange added = Assert.IsType<EntityPropertyIntRange>(initializer.PropertyList[1]);
        // Only the class is taken over, not the content: From is 0 here, while the first row has
        // 1.
        Assert.Equal(0, added.From);
    }
}
