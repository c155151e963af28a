using Quv.Glentra;

namespace Quv.Tween.Tests.Extension;

public class StringLerpUtilTests
{
    [Theory]
    [InlineData("<b>Hello</b>", true, 5)]
    [InlineData("<b>Hello</b>", false, 12)]
    [InlineData("a>b<i>c</i>", true, 4)]
    [InlineData("ab<", true, 3)]
    [InlineData(null, true, 0)]
    public void GetLength_CountsVisibleCharacters(string? text, bool rich, int expected)
    {
        Assert.Equal(expected, StringLerpUtil.GetLength(text, rich));
    }

    [Theory]
    [InlineData("<b>Hello</b>", 0.5f, "<b>He</b>")]
    [InlineData("<b>bold</b>", 0.5f, "<b>bo</b>")]
    [InlineData("<#ff0000>red</color> rest", 0.2f, "<#ff0000>r</color>")]
    [InlineData("x<i>y</i>z", 1f, "x<i>y</i>z")]
    public void Lerp_KeepsTagsWholeAndClosesOpenOnes(string text, float factor, string expected)
    {
        Assert.Equal(expected, StringLerpUtil.Lerp(text, factor, true));
    }

    [Fact]
    public void LerpByLength_EdgeCases()
    {
        Assert.Equal("ab", StringLerpUtil.LerpByLength("ab<", 3, true));
        Assert.Null(StringLerpUtil.LerpByLength(null, 3, true));
        Assert.Equal(string.Empty, StringLerpUtil.LerpByLength(string.Empty, 3, true));
        Assert.Equal("ab", StringLerpUtil.LerpByLength("abcd", 2, false));
        Assert.Equal("abcd", StringLerpUtil.LerpByLength("abcd", 99, false));
        Assert.Equal(string.Empty, StringLerpUtil.LerpByLength("abcd", -1, false));
        // A tag after the cut is not copied unless it closes an open one.
        Assert.Equal("ab", StringLerpUtil.LerpByLength("ab<i>cd</i>", 2, true));
    }
}
