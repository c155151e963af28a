using Engine;

namespace Quv.Frame;

/// <summary>
/// Touch points on the screen while a UI element is held: the press on the element starts the touch,
/// its release ends it (wherever the pointer is then), and every frame in between emits the pointer's
/// screen position, so <see cref="Touchable.MaxMoveDistance"/> counts pixels here.
/// </summary>
/// <remarks>The element needs a graphic that takes pointer hits; the handlers go to its pointer-event hub when it is created.</remarks>
public class UITouchArea : Touchable
{
    protected override void OnCreated()
    {
        base.OnCreated();
        UIListener.onDown += (_, _) => TouchStart();
        UIListener.onUp += (_, _) => TouchEnd();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsTouching)
        {
            Touching(Input.MousePosition);
        }
    }
}
