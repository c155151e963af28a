/*
 * Checks comparers built from a key selector: both operands are reduced to a key, and ordering,
 * equality and hashing work on the keys alone, with an optional comparer for the keys themselves.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quv.Util;

namespace Quv.Framework.Tests.Util;

public sealed class CompareUtilTests
{
    [Fact]
    public void AKeyComparer_OrdersByTheKey_AndReportsEqualKeysEqual()
    {
        var words = new List<string> { "three", "a", "to", "six" };
        CommonComparer<string, int> byLength = CompareUtil<string>.CreateComparer(w => w.Length);
        words.Sort(byLength);
        Assert.Equal(new[] { 1, 2, 3, 5 }, words.Select(w => w.Length));
        Assert.Equal(0, byLength.Compare("abc", "xyz"));

        // The key comparer swaps its operands: keys 1 and 3 become 3.CompareTo(1), so the shorter
        // word sorts last.
        var descending = CompareUtil<string>.CreateComparer(w => w.Length, Comparer<int>.Create((a, b) => b.CompareTo(a)));
        Assert.True(descending.Compare("a", "abc") > 0);
    }

    [Fact]
    public void AKeyEquality_LowerCasedMakesCaseIrrelevant()
    {
        CommonEqualityComparer<string, string> ignoringCase = CompareUtil<string>.CreateEqualityComparer(s => s.ToLowerInvariant());
        Assert.True(ignoringCase.Equals("A", "a"));
        // Distinct looks items up by hash before it calls Equals, so equal keys must give equal
        // hashes.
        Assert.Equal(ignoringCase.GetHashCode("A"), ignoringCase.GetHashCode("a"));
        Assert.Equal(2, new[] { "A", "a", "b" }.Distinct(ignoringCase).Count());

        var byLength = CompareUtil<string>.CreateEqualityComparer(s => s.Length, EqualityComparer<int>.Default);
        Assert.True(byLength.Equals("ab", "cd"));
    }

    [Fact]
    public void AMissingSelector_FailsAtTheFirstComparison()
    {
        // The constructor accepts null; only invoking the missing delegate throws.
        var broken = new CommonComparer<string, int>(null!);
        Assert.Throws<NullReferenceException>(() => broken.Compare("a", "b"));
    }
}
