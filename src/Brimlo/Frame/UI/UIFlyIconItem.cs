/*
 * Labels a pooled icon with an amount; each launch calls Init before SetValue, because Init blanks
 * the label.
 */
using Engine.UI;

namespace Quv.Frame;

/// <summary>One flying icon, optionally showing an amount.</summary>
public class UIFlyIconItem : UIBase
{
    public Text? Value;

    public override void Init()
    {
        Refresh();
        // A reused copy can still hold its previous flight's text.
        SetValue(null);
    }

    public void SetValue(string? text)
    {
        if (Value is not null)
        {
            Value.Value = text ?? string.Empty;
        }
    }
}
