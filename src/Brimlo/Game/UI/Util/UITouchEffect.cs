using Engine;
using Engine.UI;
using Quv.Frame;
using Quv.UI;

namespace Quv.Game;

/// <summary>Every press on its object spawns the touch effect on the always-visible layer, where the pointer is.</summary>
public class UITouchEffect : UIBase
{
    /// <summary>The effect's anchored position for a pointer at <paramref name="pointer"/>: measured from the screen's centre in pixels.</summary>
    public static Vector3 TouchPosition(Vector3 pointer) => new(pointer.X - (Screen.Width / 2f), pointer.Y - (Screen.Height / 2f), pointer.Z);

    protected override void OnActivated()
    {
        base.OnActivated();
        UIEventListener.Get(SceneObject).onDown = OnTouch;
    }

    private void OnTouch(SceneObject go, PointerEventData eventData)
    {
        if (UI?.AlwaysTrans is { } layer)
        {
            Vector2 pointer = eventData.Position;
            SpawnUiFx(FxSetting.Ins?.FxTouch, layer, TouchPosition(new Vector3(pointer.X, pointer.Y, 0f)));
        }
    }
}
