using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Glentra;
using Quv.UI.Atlas;

namespace Quv.Game;

/// <summary>Small building blocks of the board's templates and effects: centred rects, images, texts, tween players and spark bursts, in canvas units.</summary>
internal static class TemplateParts
{
    public static Sprite? Common(string name) => AtlasManager.GetSprite("Common", name);

    /// <summary>A rect centred on its parent at (x, y) of the given size.</summary>
    public static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    public static RectTransform Root(SceneObject root, float width, float height)
    {
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public static Image Image(RectTransform rect, Sprite? sprite, Color color, bool sliced = false)
    {
        Image image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite ?? Common("White");
        image.Color = color;
        image.RaycastTarget = false;
        if (sliced)
        {
            image.Type = ImageType.Sliced;
        }

        return image;
    }

    public static Text Text(RectTransform rect, string value, int size, Color color, Color outline)
    {
        Text text = rect.SceneObject.AddComponent<Text>();
        text.FontSize = size;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.Value = value;
        text.RaycastTarget = false;
        Outline edge = rect.SceneObject.AddComponent<Outline>();
        edge.EffectColor = outline;
        edge.EffectDistance = new Vector2(4f, -4f);
        return text;
    }

    /// <summary>A tween player on <paramref name="owner"/>; effects play as soon as they are activated, showing their first frame at once.</summary>
    public static ZolmoPlayer Player(SceneObject owner, float duration, bool autoPlay)
    {
        ZolmoPlayer player = owner.AddComponent<ZolmoPlayer>();
        TweenAnimation animation = player.Animation;
        animation.Reset();
        animation.Duration = duration;
        animation.AutoPlay = autoPlay ? AutoPlayMode.OnActivated : AutoPlayMode.None;
        animation.PrepareSampleMode = autoPlay ? PrepareSampleMode.OnActivated : PrepareSampleMode.None;
        return player;
    }

    public static void Scale(ZolmoPlayer player, Transform target, float from, float to, float duration, int ease, float delay = 0f)
    {
        var tweener = new TweenScale();
        Add(player, tweener, duration, ease, delay);
        tweener.Target = target;
        tweener.SetFrom(new Vector3(from, from, from)).SetTo(new Vector3(to, to, to));
    }

    public static void ImageAlpha(ZolmoPlayer player, Image target, float from, float to, float duration, int ease, float delay = 0f)
    {
        var tweener = new TweenImageAlpha();
        Add(player, tweener, duration, ease, delay);
        tweener.Target = target;
        tweener.SetFrom(from).SetTo(to);
    }

    public static void GroupAlpha(ZolmoPlayer player, CanvasGroup target, float from, float to, float duration, int ease, float delay = 0f)
    {
        var tweener = new TweenCanvasGroupAlpha();
        Add(player, tweener, duration, ease, delay);
        tweener.Target = target;
        tweener.SetFrom(from).SetTo(to);
    }

    public static void Move(ZolmoPlayer player, RectTransform target, Vector2 from, Vector2 to, float duration, int ease, float delay = 0f)
    {
        var tweener = new TweenAnchoredPosition();
        Add(player, tweener, duration, ease, delay);
        tweener.Target = target;
        tweener.SetFrom(from).SetTo(to);
    }

    /// <summary>
    /// A one-shot burst of soft sparks that shrink and fade; its duration is the effect's run time, after
    /// which the effect returns to the pool.
    /// </summary>
    public static ParticleSystem Sparks(Transform parent, string name, Color a, Color b, int count, float runTime, Vector2 speed, Vector2 size, ParticleSystemShapeType shape, float radius)
    {
        RectTransform rect = Rect(name, parent, 0f, 0f, 10f, 10f);
        ParticleSystem system = rect.SceneObject.AddComponent<ParticleSystem>();
        system.Main.Duration = runTime;
        system.Main.Loop = false;
        system.Main.StartLifetime = new MinMaxCurve(0.35f, 0.7f);
        system.Main.StartSpeed = new MinMaxCurve(speed.X, speed.Y);
        system.Main.StartSize = new MinMaxCurve(size.X, size.Y);
        system.Main.StartColor = new MinMaxGradient(a, b);
        system.Emission.RateOverTime = 0f;
        system.Emission.SetBursts(new[] { new ParticleBurst(0f, count) });
        system.Shape.ShapeType = shape;
        system.Shape.Radius = radius;
        system.SizeOverLifetime.Enabled = true;
        system.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.1f));
        Gradient fade = new();
        fade.SetKeys(new[] { new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f) }, new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.5f), new GradientAlphaKey(0f, 1f) });
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = new MinMaxGradient(fade);
        return system;
    }

    private static void Add(ZolmoPlayer player, Tweener tweener, float duration, int ease, float delay)
    {
        tweener.Reset();
        tweener.Duration = duration;
        tweener.Delay = delay;

        // A tweener whose window ends before its animation holds its end value: without that, a frame
        // that steps past the window's end leaves the target at the last value sampled inside it (a
        // clear's flash at a third of its strength, a fade not quite done), and a pooled view keeps it.
        tweener.HoldEnd = true;
        tweener.SetEase(ease);
        player.Animation.AddTweener(tweener);
    }
}
