using Engine;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// A UI element that follows a world entity on the screen: each late frame it is placed at the
/// target's screen point seen by the main camera, plus <see cref="Offset"/>. Meant for a screen-space
/// canvas whose world units are screen pixels.
/// </summary>
public class UISceneItem : UIBase
{
    /// <summary>The world entity followed; none while hidden.</summary>
    public GameEntity? Target;
    public Vector3 Offset;

    public virtual void Show(GameEntity? target, params object[] args)
    {
        base.Show(args);
        Target = target;
    }

    public override void Hide()
    {
        base.Hide();
        Target = null;
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (Target.IsMissing())
        {
            return;
        }

        Vector3 world = Target!.Trans.Position;
        Camera? camera = MainCamera;
        Vector3 screen = camera.IsAlive() ? camera.WorldToScreenPoint(world) : world;
        Trans.Position = new Vector3(screen.X + Offset.X, screen.Y + Offset.Y, Offset.Z);
    }
}
