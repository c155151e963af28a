using System;
using Engine;
using Engine.UI;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>A short-lived tip: once shown it returns to the pool "Tip" after <see cref="Duration"/> seconds of scaled time.</summary>
public class UITipItem : UIBase
{
    public Text? Text;

    /// <summary>Seconds the tip stays.</summary>
    public float Duration = 1.5f;

    /// <summary>Shows the tip and schedules its return to the pool on the tip layer (cancelled when that layer is deactivated); answers the tip so calls chain.</summary>
    public UITipItem Show()
    {
        base.Show(Array.Empty<object>());
        ScriptComponent host = UITip.Ins.IsAlive() ? UITip.Ins! : this;
        host.ExecuteDelay(() => UITip.Pool?.DeSpawn(SceneObject), Duration);
        return this;
    }

    public UITipItem Set(string text)
    {
        if (Text is not null)
        {
            Text.Value = text;
        }

        return this;
    }

    public UITipItem Set(string text, Color color)
    {
        if (Text is not null)
        {
            Text.Value = text;
            Text.Color = color;
        }

        return this;
    }
}
