using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Quv.Render.Draw.Samples;

/// <summary>
/// Shows every drawing primitive once: on creation it makes a 1280 x 720 texture, and before its
/// first frame draws in red, in one batch, a point, a line, a triangle outline, a rectangle frame and
/// a ring, their wide and filled forms, a filled five-pointed star, and a green fill bounded by red
/// from (0, 400); then shows the texture in <see cref="Image"/> as a sprite pivoted at its corner.
/// </summary>
public sealed class TextureDrawSample : ScriptComponent
{
    /// <summary>Where the drawing is shown (may be unset: the texture is drawn all the same).</summary>
    public Image? Image;

    /// <summary>The texture drawn on, made when the component is created.</summary>
    public Texture2D? Texture { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Texture = new Texture2D(1280, 720) { Name = "Texture Draw Sample" };
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Texture2D texture = Texture!;
        Color red = new(1f, 0f, 0f, 1f);
        texture.BeginDraw()
            .Clear()
            .DrawPoint(100, 50, red)
            .DrawLine(100, 150, 200, 200, red)
            .DrawTriangle(new Vector2(150, 250), new Vector3(100, 300, 0), new Vector3(200, 350, 0), red)
            .DrawRectangle(100, 450, 150, 100, red)
            .DrawCircle(150, 650, 50, red)
            .DrawPoint(300, 50, red, 5)
            .DrawLine(300, 150, 400, 200, red, 5)
            .FillTriangle(new Vector2(350, 250), new Vector2(300, 300), new Vector2(400, 350), red)
            .FillRectangle(300, 450, 150, 100, red)
            .FillCircle(350, 650, 50, red)
            .FillPolygon(Star(new Vector2(500, 200)), red)
            .FillWithBorder(0, 400, new Color(0f, 1f, 0f, 1f), red)
            .EndDraw();
        if (Image.IsAlive())
        {
            Image!.Sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), Vector2.Zero);
        }
    }

    private static Vector2[] Star(Vector2 offset) => new[]
    {
        new Vector2(100, 0) + offset,
        new Vector2(159, 181) + offset,
        new Vector2(5, 69) + offset,
        new Vector2(195, 69) + offset,
        new Vector2(41, 181) + offset,
    };
}
