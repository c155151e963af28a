using Engine;
using Engine.UI;

namespace Quv.Frame;

/// <summary>A hand that follows the finger: shown while the primary pointer button is held, at the pointer's screen position.</summary>
public class UIHandTip : UIBase
{
    /// <summary>The hand picture; its object is switched on and off.</summary>
    public Image? Target;

    protected override void OnFrame()
    {
        base.OnFrame();
        bool held = Input.GetMouseButton(0);
        if (Target is not null && Target.SceneObject.ActiveSelf != held)
        {
            Target.SceneObject.SetActive(held);
        }

        if (Rect is not null)
        {
            Vector3 pointer = Input.MousePosition;
            Rect.AnchoredPosition = new Vector2(pointer.X, pointer.Y);
        }
    }
}
