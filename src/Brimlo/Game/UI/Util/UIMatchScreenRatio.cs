using Engine;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>Lets the canvas match height on wide screens (width / height above 9 / 16) and width on narrower ones.</summary>
public class UIMatchScreenRatio : GameEntity
{
    [GetComponent]
    public CanvasScaler? CanvasScaler;

    /// <summary>The width-or-height match for a screen of that size: 1 (height) when wider than 9 : 16, else 0 (width).</summary>
    public static float MatchFor(int width, int height) => (float)width / height > 0.5625f ? 1f : 0f;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (CanvasScaler is not null)
        {
            CanvasScaler.MatchWidthOrHeight = MatchFor(Screen.Width, Screen.Height);
        }
    }
}
