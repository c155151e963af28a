using Engine;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// The touch circle of a virtual stick: pressing the element's own object shows the circle under the
/// finger (only while the template player takes input), releasing hides it, and the player's control
/// turns the handle with <see cref="SetDirection"/>.
/// </summary>
/// <remarks>Positions are in a reference width of 1080: both axes are scaled by the screen width.</remarks>
public class TouchCanvas : UIBase
{
    public RectTransform? Circle;

    /// <summary>The handle inside the circle.</summary>
    public RectTransform? Handler;

    /// <summary>How far the handle goes from the centre, in reference pixels.</summary>
    public float Radius;

    /// <summary>Whether the circle is showing.</summary>
    public bool Active;

    /// <summary>Shows the circle at the pointer.</summary>
    public void ShowTip()
    {
        Circle?.SceneObject.SetActive(true);
        Active = true;
        Vector3 pointer = Input.MousePosition;
        SetPosition(pointer.X, pointer.Y);
    }

    public void HideTip()
    {
        Circle?.SceneObject.SetActive(false);
        Active = false;
    }

    /// <summary>Places the circle at a screen point.</summary>
    public void SetPosition(float x, float y)
    {
        if (Circle is null)
        {
            return;
        }

        float scale = 1080f / Screen.Width;
        Circle.AnchoredPosition = new Vector2(x * scale, y * scale);
    }

    /// <summary>Turns the handle towards <paramref name="direction"/> (x, y), at the rim; a direction of no length centres it.</summary>
    public void SetDirection(Vector3 direction)
    {
        if (Handler is null)
        {
            return;
        }

        float length = direction.Magnitude;
        Handler.AnchoredPosition = length <= 0.00001f
            ? Vector2.Zero
            : new Vector2(direction.X / length * Radius, direction.Y / length * Radius);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        UIListener.onDown += (_, _) =>
        {
            if (Player?.State is { EnableInput: true })
            {
                ShowTip();
            }
        };
        UIListener.onUp += (_, _) => HideTip();
    }
}
