using Engine;
using Quv.Extension;
using Quv.Frame;

namespace Quv.Game;

/// <summary>Sizes its rectangle to the screen's width and height in pixels.</summary>
public class UIMatchScreenSize : GameEntity
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Rect?.SetSize(Screen.Width, Screen.Height);
    }
}
