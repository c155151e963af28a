using System;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Glentra;

namespace Quv.Game;

/// <summary>
/// The one-shot effects of the game screen and its windows: the collect pop on a counter
/// ("Fx/Collect"), the hammer blow over the board ("Fx/Harmer"), the touch ripple ("Fx/Touch") and the
/// new-best celebration over everything ("Fx/WinBestScore"). Each plays when spawned and returns to
/// the effect pool after its sparks' run time.
/// </summary>
internal static class UIGameFx
{
    private static readonly Color Gold = new(1f, 0.82f, 0.3f, 1f);
    private static readonly Color Ink = new(0.08f, 0.09f, 0.2f, 1f);

    [ResourceBuilder("Fx/Collect")]
    public static SceneObject Collect() => Ring("FxCollect", 160f, 0f, 0.4f, 1.3f, new Color(1f, 1f, 1f, 0.9f), 0.35f, Gold, Color.White, 12, new Vector2(120f, 260f), new Vector2(8f, 16f), 40f);

    /// <summary>A big hammer glyph that winds up and strikes down onto the board, with a flash and a shower of sparks as it lands (0.65 s in).</summary>
    [ResourceBuilder("Fx/Harmer")]
    public static SceneObject Harmer() => Template.Create("FxHarmer", typeof(RectTransform), static root =>
    {
        TemplateParts.Root(root, 600f, 600f);
        RectTransform swing = TemplateParts.Rect("Swing", root.Transform, 0f, 0f, 600f, 600f);
        TemplateParts.Text(TemplateParts.Rect("Hammer", swing, 0f, 120f, 400f, 400f), "\u2692", 300, Gold, Ink);
        RectTransform flashRect = TemplateParts.Rect("Flash", root.Transform, 0f, 0f, 960f, 960f);
        Image flash = TemplateParts.Image(flashRect, TemplateParts.Common("Panel"), new Color(1f, 1f, 1f, 0f), sliced: true);
        ZolmoPlayer player = TemplateParts.Player(root, 1.1f, autoPlay: true);
        TemplateParts.Move(player, swing, new Vector2(0f, 340f), Vector2.Zero, 0.62f, EaseType.InBack);
        TemplateParts.Scale(player, swing, 1f, 0f, 0.3f, EaseType.InQuad, 0.8f);
        TemplateParts.ImageAlpha(player, flash, 0.55f, 0f, 0.4f, EaseType.OutQuad, 0.62f);
        TemplateParts.Sparks(root.Transform, "Sparks", Gold, Color.White, 40, 1.1f, new Vector2(300f, 700f), new Vector2(12f, 24f), ParticleSystemShapeType.Circle, 80f);
    });

    [ResourceBuilder("Fx/Touch")]
    public static SceneObject Touch() => Ring("FxTouch", 120f, 0f, 0.3f, 1f, new Color(0.75f, 0.9f, 1f, 0.6f), 0.3f, Color.White, new Color(0.75f, 0.9f, 1f, 1f), 4, new Vector2(60f, 120f), new Vector2(6f, 10f), 20f);

    /// <summary>A large gold ring opening over the screen with a long shower of sparks.</summary>
    [ResourceBuilder("Fx/WinBestScore")]
    public static SceneObject WinBestScore() => Ring("FxWinBestScore", 700f, 300f, 0.2f, 1.6f, new Color(1f, 0.85f, 0.4f, 0.9f), 0.9f, Gold, new Color(0.55f, 0.95f, 1f, 1f), 90, new Vector2(300f, 900f), new Vector2(14f, 30f), 160f, 2f);

    /// <summary>A ring at (0, y) that opens from <paramref name="from"/> to <paramref name="to"/> times its size and fades, with a burst of sparks.</summary>
    private static SceneObject Ring(string name, float size, float y, float from, float to, Color color, float duration, Color sparkA, Color sparkB, int sparks, Vector2 speed, Vector2 sparkSize, float radius, float runTime = 0f)
        => Template.Create(name, typeof(RectTransform), root =>
        {
            TemplateParts.Root(root, size, size);
            RectTransform ring = TemplateParts.Rect("Ring", root.Transform, 0f, y, size, size);
            Image image = TemplateParts.Image(ring, TemplateParts.Common("Ring"), color);
            float run = MathF.Max(runTime, duration);
            ZolmoPlayer player = TemplateParts.Player(root, run, autoPlay: true);
            TemplateParts.Scale(player, ring, from, to, duration, EaseType.OutQuad);
            TemplateParts.ImageAlpha(player, image, color.A, 0f, duration, EaseType.InQuad);
            TemplateParts.Sparks(root.Transform, "Sparks", sparkA, sparkB, sparks, MathF.Max(run, duration + 0.1f), speed, sparkSize, ParticleSystemShapeType.Circle, radius);
        });
}
