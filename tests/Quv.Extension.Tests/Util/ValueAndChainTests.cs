/*
 * Exercises general helpers on values: emptiness and equality checks, deep copying, validation,
 * delegate composition, awaitable durations, and fluent loops, branches and switches. Most chain
 * tests record callbacks in a list or counter and compare it afterwards, so they check order and
 * number of calls as well as results. Part and Loose serve the copy test, one marked as
 * serializable and one not.
 */
using System;
using System.Collections.Generic;
using System.Drawing;
using System.Runtime.Serialization;
using System.Threading.Tasks;

namespace Quv.Extension.Tests.Util;

/// <summary>
/// The attribute is needed, since DeepCopy rejects types without it. Parent and Children form a
/// cycle, and Counts uses parts as keys.
/// </summary>
[Serializable]
public class Part
{
    public string Name = string.Empty;
    public Part? Parent;
    public List<Part> Children = new();
    public Dictionary<Part, int> Counts = new();
}

/// <summary>
/// Has no Serializable attribute, so copying it must throw, even when it is only an element of a
/// list.
/// </summary>
public class Loose
{
    public int Value;
}

public class ValueAndChainTests
{
    [Fact]
    public void Value_tests()
    {
        Assert.True(((string?)null).IsNull());
        Assert.False(0.IsNull());
        Assert.True(((int?)null).IsNull());
        Assert.True(0.IsEmpty());
        Assert.True(false.IsEmpty());
        Assert.True(default(Point).IsEmpty());
        // Zero is the empty value of int and therefore turns into null.
        Assert.Null(0.ToNullable());
        Assert.Equal(5, 5.ToNullable());
        Assert.True(3.EqualsAny(1, 2, 3));
        Assert.False(3.EqualsAny());
        // With no candidates, nothing matches: EqualsAny is false and EqualsNone true.
        Assert.True(3.EqualsNone());
        Assert.True("ab".EqualsAny("AB", "ab"));
        Assert.Throws<NullReferenceException>(() => ((string?)null).EqualsAny("a"));
    }

    [Fact]
    public void DeepCopy_copies_the_graph_with_its_cycles()
    {
        var root = new Part { Name = "root" };
        var child = new Part { Name = "child", Parent = root };
        root.Children.Add(child);
        root.Counts[child] = 2;

        Part copy = root.DeepCopy();

        Assert.NotSame(root, copy);
        Part copiedChild = Assert.Single(copy.Children);
        Assert.NotSame(child, copiedChild);
        Assert.Same(copy, copiedChild.Parent);
        // The lookup uses the copied child, so the dictionary must be rebuilt around the new keys.
        // The cycle must also lead back to the new root and not to the old one.
        Assert.Equal(2, copy.Counts[copiedChild]);
        copiedChild.Name = "changed";
        Assert.Equal("child", child.Name);

        var list = new List<Part> { child };
        List<Part> copies = list.DeepCopy();
        Assert.NotSame(list[0], copies[0]);
        Assert.Equal(5, 5.DeepCopy());

        Assert.Throws<ArgumentNullException>(() => ((Part?)null).DeepCopy());
        Assert.Throws<SerializationException>(() => new Loose().DeepCopy());
        Assert.Throws<SerializationException>(() => new List<object> { new Loose() }.DeepCopy());
    }

    [Fact]
    public void Validate_runs_every_check_in_order()
    {
        // A failed check does not end the chain: m1 fails, m2 passes, and m3 fails because 5 is
        // not above 9.
        var result = 5.Validate(v => false, "m1").Validate(v => true, "m2").Validate(v => v > 9, "m3");
        string[] taken = result.ErrorsArray;

        Assert.Equal(new[] { "m1", "m3" }, taken);
        result.Validate(v => false, "m4");
        // ErrorsArray is a snapshot, so it keeps two entries after m4, while ErrorsList now shows
        // three.
        Assert.Equal(2, taken.Length);
        Assert.Equal(3, result.ErrorsList.Count);
    }

    [Fact]
    public void Invoke_compose_and_await()
    {
        var calls = new List<string>();
        new Action[0].Invoke();
        new Action<int, string>[] { (n, s) => calls.Add(s + n), (n, s) => calls.Add(n + s) }.Invoke(1, "a");
        Assert.Equal(new[] { "a1", "1a" }, calls);

        Func<int, int> addOne = x => x + 1;
        // The receiver runs first: (3 + 1) * 2 = 8. The other order would give 7.
        Assert.Equal(8, addOne.Compose(x => x * 2)(3));
    }

    [Fact]
    public async Task Durations_are_awaitable()
    {
        await 0;
        await TimeSpan.FromMilliseconds(1);
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(async () => await -5);
    }

    [Fact]
    public void Chains_loop_and_branch()
    {
        var seen = new List<int>();
        string target = "t";

        Assert.Same(target, target.For(3, i => seen.Add(i)));
        target.For(5, 5, i => seen.Add(-1));
        // The end is exclusive: steps of 3 visit 0, 3, 6 and 9.
        target.For(0, 10, 3, (i, t) => seen.Add(i * 100));
        Assert.Equal(new[] { 0, 1, 2, 0, 300, 600, 900 }, seen);
        Assert.Throws<ArgumentOutOfRangeException>(() => target.For(0, 1, 0, i => { }));
        target.For(5, 1, -1, i => seen.Add(-2));
        int last = 0;
        // Adding 5 to this start overflows int. A wrapped counter would be negative, still below
        // the end, and the loop would go on; one pass is expected.
        target.For(int.MaxValue - 2, int.MaxValue, 5, i => last = i);
        Assert.Equal(int.MaxValue - 2, last);

        var branches = new List<string>();
        target.If(() => true, () => branches.Add("s"), () => branches.Add("f"));
        target.If(() => false, (bool ok) => branches.Add("r" + ok));
        Assert.Equal(new[] { "s", "rFalse" }, branches);

        int tests = 0;
        int runs = 0;
        target.While(() => { tests++; return false; }, () => runs++);
        Assert.Equal((1, 0), (tests, runs));
        // The body runs before the test, so both actions run once although the condition is false.
        // While, above, tests first and runs nothing.
        target.DoWhile(() => { tests++; return false; }, () => runs++, () => runs++);
        Assert.Equal((2, 2), (tests, runs));
        Assert.Same(target, target.Do(new Action[0]));
    }

    [Fact]
    public void Switch_runs_the_first_match_or_the_default()
    {
        var ran = new List<string>();
        Action<string> act = ran.Add;

        2.Switch(act).Case(1, "x").Case(2, "y").Case(2, "z").Default("w");
        Assert.Equal(new[] { "y" }, ran);

        ran.Clear();
        // Passing false lets the switch continue after a match, so "z" runs too. Default still
        // stays silent, because something matched.
        2.Switch(act).Case(1, "x").Case(2, "y", false).Case(2, "z").Default("w");
        Assert.Equal(new[] { "y", "z" }, ran);

        ran.Clear();
        2.Switch(act).Case(1, "x").Case(v => v > 5, "big").Default("w");
        Assert.Equal(new[] { "w" }, ran);

        int selected = 0;
        "abc".Switch(s => { selected++; return s.Length; }, act);
        // The selector has run once although no Case followed.
        Assert.Equal(1, selected);
        // A null switch passes through Case and Default as null instead of throwing.
        Assert.Null(((ChainStyleExtension.SwitchCase<int, string>?)null).Case(1, "x").Default("y"));
    }
}
