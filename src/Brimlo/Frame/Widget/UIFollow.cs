using Engine;
using Engine.Rendering;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// Keeps a UI element over a world transform, on the screen-space canvas whose world units are
/// screen pixels: the target's screen point seen by the main camera, plus <see cref="Offset"/>, with
/// the offset's z. It moves in the fixed step, so it stays on a physics body without trailing it.
/// </summary>
public class UIFollow : UIBase
{
    /// <summary>The followed transform; nothing moves while it is none.</summary>
    public Transform? Target;
    public Vector3 Offset;

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (Target.IsMissing())
        {
            return;
        }

        Vector3 world = Target!.Position;
        Camera? camera = MainCamera;
        Vector3 screen = camera.IsAlive() ? camera!.WorldToScreenPoint(world) : world;
        (Rect is null ? Trans : Rect).Position = new Vector3(screen.X + Offset.X, screen.Y + Offset.Y, Offset.Z);
    }
}
