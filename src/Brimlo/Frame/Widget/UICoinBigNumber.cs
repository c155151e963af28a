using System.Globalization;
using Engine.UI;
using Quv.Maths;

namespace Quv.Frame;

/// <summary>
/// The template's coin counter: shows the saved coins in big-number form ("1.23K") and refreshes
/// itself in the frame the coins change, however they changed.
/// </summary>
/// <remarks>
/// The coins last shown are kept as the whole decimal, so a balance beyond the 32-bit range neither
/// fails nor refreshes every frame. The counter starts with nothing shown (−1), so its first frame
/// writes the balance even when that is 0 and the element does not refresh on activation.
/// </remarks>
public class UICoinBigNumber : UIBase
{
    [GetComponentInChildren]
    public Text? Text;

    private decimal _lastCoin = -1m;

    /// <summary>The coins the counter shows; −1 before its first refresh.</summary>
    public decimal LastCoin => _lastCoin;

    /// <summary>Writes the saved coins; nothing more without a save manager.</summary>
    public override void Refresh()
    {
        base.Refresh();
        if (Save is not { } save)
        {
            return;
        }

        _lastCoin = save.Coin.Value;
        if (Text is not null)
        {
            Text.Value = BigNumber.Format(_lastCoin.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Save is { } save && save.Coin.Value != _lastCoin)
        {
            Refresh();
        }
    }
}
