/*
 * Checks how layer masks are built from names and from indexes: each layer found contributes one
 * bit, and the bits are combined with OR.
 */
using Engine;
using Engine.Hosting;
using Quv.Util;

namespace Quv.Framework.Tests.Util;

public sealed class LayerUtilTests : EngineTestBase
{
    [Fact]
    public void NamesGiveTheirLayersBits_UnknownNamesAreSkippedWithAWarning()
    {
        Layers.SetName(8, "Clickable");
        Assert.Equal((1 << 8) | (1 << 5), LayerUtil.NameToMask("Clickable", "UI").Value);
        Assert.Equal(0, CountLogged(LogKind.Warning));

        Assert.Equal(1 << 8, LayerUtil.Create(new[] { "Clickable", "Clikable" }).Value);
        // An unknown name looked up as -1 would shift into bit 31, hence the skip.
        Assert.Equal(0, LayerUtil.NameToMask("Nothing").Value); // never bit 31
        Assert.Equal(2, CountLogged(LogKind.Warning));
    }

    /// <summary>
    /// C# uses only the low five bits of an int shift count: 32 acts as 0, and -1 as 31, which is
    /// the sign bit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3 }, 0b1001)]
    [InlineData(new[] { 32 }, 1)]
    [InlineData(new[] { 31 }, int.MinValue)]
    [InlineData(new[] { -1 }, int.MinValue)]
    [InlineData(new int[0], 0)]
    public void IndexesGiveBitIndexModulo32(int[] indexes, int mask)
    {
        Assert.Equal(mask, LayerUtil.GetLayerMaskByIndex(indexes).Value);
        Assert.Equal(mask, (int)LayerUtil.Create(indexes));
    }
}
