/*
 * Builds the short effects shown over the board, each registered under a resource path by its
 * ResourceBuilder attribute. Most builders only pass settings to one of three shared makers:
 * Number for digits, Banner for words and Line for cleared rows and columns; Shape builds its ring
 * itself. Each effect gets a root, its pictures or text, an auto-playing ZolmoPlayer whose tweens
 * overlap in time, and a spark burst. The static colours and words are only read, so the builders
 * don't depend on the order in which they run.
 */
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Glentra;

namespace Quv.Game;

/// <summary>
/// The effect templates of a move, each a one-shot that plays when spawned and returns to the effect
/// pool after its spark burst's run time: the score, combo and great-clear pop-ups, the line flashes
/// in each palette colour (rows "Fx/LineH" + colour, columns "Fx/LineV" + colour), the new tray
/// shape's ring, the new-best banner and the win banner. Sizes are canvas units of the 1080 x 1920
/// screen; the board's cell is 118.
/// </summary>
internal static class GameFx
{
    /// <summary>
    /// Eight cells of 118 units: 8 x 118 = 944.
    /// </summary>
    private const float BoardWidth = 944f;

    // The block colours of the palette pictures, for the line flashes and their sparks.
    private static readonly Color[] Hues =
    {
        new(0.93f, 0.30f, 0.33f, 1f), new(0.98f, 0.58f, 0.20f, 1f), new(0.98f, 0.84f, 0.24f, 1f), new(0.40f, 0.82f, 0.36f, 1f),
        new(0.25f, 0.80f, 0.88f, 1f), new(0.29f, 0.52f, 0.95f, 1f), new(0.66f, 0.42f, 0.93f, 1f), new(0.96f, 0.46f, 0.76f, 1f),
    };

    private static readonly Color Gold = new(1f, 0.86f, 0.35f, 1f);
    private static readonly Color Ink = new(0.08f, 0.09f, 0.20f, 1f);

    /// <summary>
    /// Great0 to Great3 pick their word by index, so the order here is the order of the effects.
    /// </summary>
    private static readonly string[] GreatWords = { "Great!", "Excellent!", "Amazing!", "Unbelievable!" };

    /// <summary>
    /// Four digit places leave room for values up to 9999; a longer score would need a higher count
    /// here.
    /// </summary>
    [ResourceBuilder("Fx/Score")]
    public static SceneObject Score() => Number("FxScore", 4, 84f, Gold, null, plus: true, rise: 90f);

    [ResourceBuilder("Fx/ComboScore")]
    public static SceneObject ComboScore() => Number("FxComboScore", 5, 100f, Gold, null, plus: true, rise: 110f);

    /// <summary>
    /// Three places and no plus sign; the label also makes Number lower the digits by 40 units to
    /// make room above them.
    /// </summary>
    [ResourceBuilder("Fx/Combo")]
    public static SceneObject Combo() => Number("FxCombo", 3, 110f, new Color(0.55f, 0.95f, 1f, 1f), "COMBO", plus: false, rise: 60f);

    [ResourceBuilder("Fx/Great0")]
    public static SceneObject Great0() => Banner("FxGreat0", GreatWords[0], 104, Hues[4], 1.1f);

    [ResourceBuilder("Fx/Great1")]
    public static SceneObject Great1() => Banner("FxGreat1", GreatWords[1], 104, Hues[3], 1.1f);

    [ResourceBuilder("Fx/Great2")]
    public static SceneObject Great2() => Banner("FxGreat2", GreatWords[2], 112, Hues[7], 1.1f);

    [ResourceBuilder("Fx/Great3")]
    public static SceneObject Great3() => Banner("FxGreat3", GreatWords[3], 112, Gold, 1.1f);

    [ResourceBuilder("Fx/BestScore")]
    public static SceneObject BestScore() => Banner("FxGetBestScore", "NEW BEST!", 120, Gold, 1.4f);

    [ResourceBuilder("Fx/Win")]
    public static SceneObject Win() => Banner("FxWin", "LEVEL CLEAR!", 130, Gold, 1.6f);

    /// <summary>A ring that opens around a new tray shape, with a few sparks.</summary>
    [ResourceBuilder("Fx/Shape")]
    public static SceneObject Shape() => Template.Create("FxShape", typeof(RectTransform), static root =>
    {
        TemplateParts.Root(root, 300f, 300f);
        RectTransform ring = TemplateParts.Rect("Ring", root.Transform, 0f, 0f, 300f, 300f);
        Image image = TemplateParts.Image(ring, TemplateParts.Common("Ring"), new Color(0.75f, 0.9f, 1f, 0.8f));
        ZolmoPlayer player = TemplateParts.Player(root, 0.4f, autoPlay: true);
        TemplateParts.Scale(player, ring, 0.3f, 1.1f, 0.4f, EaseType.OutQuad);
        // Starts at 0.8, the alpha the ring picture was made with, so the fade begins without a
        // jump.
        TemplateParts.ImageAlpha(player, image, 0.8f, 0f, 0.4f, EaseType.InQuad);
        // The burst's 0.45 s is a little longer than the ring's 0.4 s, so the ring has faded out
        // before the effect ends.
        TemplateParts.Sparks(root.Transform, "Sparks", new Color(0.8f, 0.95f, 1f, 1f), Color.White, 10, 0.45f, new Vector2(120f, 260f), new Vector2(10f, 18f), ParticleSystemShapeType.Circle, 60f);
    });

    /// <summary>
    /// The digit in the path and the index given to Line must agree, and the index must lie within
    /// Hues (0 to 7). A further colour needs an entry in Hues and both a row and a column builder.
    /// </summary>
    [ResourceBuilder("Fx/LineH0")]
    public static SceneObject LineH0() => Line(0, false);

    [ResourceBuilder("Fx/LineH1")]
    public static SceneObject LineH1() => Line(1, false);

    [ResourceBuilder("Fx/LineH2")]
    public static SceneObject LineH2() => Line(2, false);

    [ResourceBuilder("Fx/LineH3")]
    public static SceneObject LineH3() => Line(3, false);

    [ResourceBuilder("Fx/LineH4")]
    public static SceneObject LineH4() => Line(4, false);

    [ResourceBuilder("Fx/LineH5")]
    public static SceneObject LineH5() => Line(5, false);

    [ResourceBuilder("Fx/LineH6")]
    public static SceneObject LineH6() => Line(6, false);

    [ResourceBuilder("Fx/LineH7")]
    public static SceneObject LineH7() => Line(7, false);

    [ResourceBuilder("Fx/LineV0")]
    public static SceneObject LineV0() => Line(0, true);

    [ResourceBuilder("Fx/LineV1")]
    public static SceneObject LineV1() => Line(1, true);

    [ResourceBuilder("Fx/LineV2")]
    public static SceneObject LineV2() => Line(2, true);

    [ResourceBuilder("Fx/LineV3")]
    public static SceneObject LineV3() => Line(3, true);

    [ResourceBuilder("Fx/LineV4")]
    public static SceneObject LineV4() => Line(4, true);

    [ResourceBuilder("Fx/LineV5")]
    public static SceneObject LineV5() => Line(5, true);

    [ResourceBuilder("Fx/LineV6")]
    public static SceneObject LineV6() => Line(6, true);

    [ResourceBuilder("Fx/LineV7")]
    public static SceneObject LineV7() => Line(7, true);

    /// <summary>
    /// A line flash across the board in a palette colour: a glowing beam that thins and fades while a
    /// white core flares, and sparks thrown off along the line. A column is the row turned upright.
    /// </summary>
    private static SceneObject Line(int colour, bool vertical) => Template.Create(vertical ? "FxLineV" + colour : "FxLineH" + colour, typeof(RectTransform), root =>
    {
        RectTransform rect = TemplateParts.Root(root, BoardWidth, 118f);
        if (vertical)
        {
            // Turning the root turns its children with it, so the beam, core and sparks below are
            // laid out once, as a row, for both directions.
            rect.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        }

        Color hue = Hues[colour];
        // The beam is 984 wide, 20 units past the board at each end. Its height of 150 is scaled
        // from 1.2 to 0.15, so it thins from 180 to 22.5 units.
        RectTransform beam = TemplateParts.Rect("Beam", root.Transform, 0f, 0f, BoardWidth + 40f, 150f);
        Image glow = TemplateParts.Image(beam, TemplateParts.Common("Panel"), new Color(hue.R, hue.G, hue.B, 0.85f), sliced: true);
        RectTransform core = TemplateParts.Rect("Core", root.Transform, 0f, 0f, BoardWidth, 40f);
        Image white = TemplateParts.Image(core, TemplateParts.Common("Panel"), new Color(1f, 1f, 1f, 0.95f), sliced: true);
        ZolmoPlayer player = TemplateParts.Player(root, 0.45f, autoPlay: true);
        ScaleY(player, beam, 1.2f, 0.15f, 0.45f);
        TemplateParts.ImageAlpha(player, glow, 0.85f, 0f, 0.45f, EaseType.InQuad);
        // The core grows while the beam thins: 40 units high, it goes from 16 to 64 in the first
        // 0.2 s.
        ScaleY(player, core, 0.4f, 1.6f, 0.2f);
        // Starts 0.05 s late and ends at 0.35 s, so the white core is gone before the coloured
        // beam, which fades until 0.45 s.
        TemplateParts.ImageAlpha(player, white, 0.95f, 0f, 0.3f, EaseType.OutQuad, 0.05f);
        // Each channel moves halfway to white. For colour 0, red goes from 0.93 to 0.965, green
        // from 0.30 to 0.65 and blue from 0.33 to 0.665.
        Color light = new(hue.R + ((1f - hue.R) * 0.5f), hue.G + ((1f - hue.G) * 0.5f), hue.B + ((1f - hue.B) * 0.5f), 1f);
        TemplateParts.Sparks(root.Transform, "Sparks", hue, light, 36, 0.7f, new Vector2(120f, 420f), new Vector2(12f, 26f), ParticleSystemShapeType.Edge, BoardWidth / 2f);
    });

    /// <summary>A number of digit pictures (with a leading plus or a label above) that pops, rises and fades.</summary>
    private static SceneObject Number(string name, int places, float digit, Color tint, string? label, bool plus, float rise) => Template.Create(name, typeof(RectTransform), root =>
    {
        RectTransform rect = TemplateParts.Root(root, 700f, 320f);
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        // Keeps the effect from catching touches meant for what lies beneath it.
        group.BlocksRaycasts = false;
        RectTransform body = TemplateParts.Rect("Body", root.Transform, 0f, 0f, 700f, 320f);
        RectTransform row = TemplateParts.Rect("Number", body, 0f, label is null ? 0f : -40f, 700f, digit);
        HorizontalLayoutGroup layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // With expanding and size control off, the layout only places the children: each keeps its
        // own size and the group stays together in the middle.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        // Negative spacing pulls neighbours together by 30% of a digit's size. At 84 units it is
        // -25.2, so each digit starts 58.8 after the one before.
        layout.Spacing = -digit * 0.3f;
        if (plus)
        {
            // Made before the digits because the layout places children in the order they are
            // added, which puts the plus in front.
            TemplateParts.Image(TemplateParts.Rect("Plus", row, 0f, 0f, digit * 0.8f, digit * 0.8f), Resources.Load<Sprite>("Art/Digit/Plus"), tint);
        }

        UIImageNumber number = row.SceneObject.AddComponent<UIImageNumber>();
        // The list index is the digit it shows, so the pictures must be added in order from 0 to
        // 9.
        for (int d = 0; d <= 9; d++)
        {
            number.ImageList.Add(Resources.Load<Sprite>("Art/Digit/Digit" + d));
        }

        for (int i = 0; i < places; i++)
        {
            // Every place starts with the picture of 0, and the places are listed from left to
            // right.
            Image image = TemplateParts.Image(TemplateParts.Rect("Digit" + i, row, 0f, 0f, digit, digit), number.ImageList[0], tint);
            number.NumberList.Add(new NumberItem { Image = image });
        }

        if (label is not null)
        {
            TemplateParts.Text(TemplateParts.Rect("Label", body, 0f, 50f, 700f, 90f), label, 64, tint, Ink);
        }

        ZolmoPlayer player = TemplateParts.Player(root, 1.1f, autoPlay: true);
        // Scale and rise act on the body, not on the root, so the sparks, which hang on the root,
        // stay where the effect was spawned.
        TemplateParts.Scale(player, body, 0.35f, 1f, 0.28f, EaseType.OutBack);
        TemplateParts.Move(player, body, Vector2.Zero, new Vector2(0f, rise), 1.0f, EaseType.OutQuad);
        // Fades the plus, digits and label as one through the group. It starts at 0.8 s and takes
        // 0.3 s, ending with the player's 1.1 s.
        TemplateParts.GroupAlpha(player, group, 1f, 0f, 0.3f, EaseType.InQuad, 0.8f);
        TemplateParts.Sparks(root.Transform, "Sparks", tint, Color.White, 14, 1.1f, new Vector2(150f, 320f), new Vector2(10f, 20f), ParticleSystemShapeType.Circle, 50f);
        _ = rect;
    });

    /// <summary>A word that bursts in large with a shower of sparks, holds, and fades.</summary>
    private static SceneObject Banner(string name, string word, int size, Color tint, float runTime) => Template.Create(name, typeof(RectTransform), root =>
    {
        TemplateParts.Root(root, 1000f, 240f);
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        RectTransform body = TemplateParts.Rect("Body", root.Transform, 0f, 0f, 1000f, 240f);
        TemplateParts.Text(body, word, size, tint, Ink);
        ZolmoPlayer player = TemplateParts.Player(root, runTime, autoPlay: true);
        // Shrinks from 1.8 to normal size, where Number grows from 0.35.
        TemplateParts.Scale(player, body, 1.8f, 1f, 0.3f, EaseType.OutBack);
        // The fade fills the last 0.3 s: with a run time of 1.1 it starts at 0.8 s, with 1.6 at
        // 1.3 s. A run time under 0.6 would start it before the opening burst has finished.
        TemplateParts.GroupAlpha(player, group, 1f, 0f, 0.3f, EaseType.InQuad, runTime - 0.3f);
        var colours = new List<Color>(Hues);
        // The sparks run from orange to cyan whatever the banner's tint, and last as long as the
        // banner.
        TemplateParts.Sparks(root.Transform, "Sparks", colours[1], colours[4], 48, runTime, new Vector2(260f, 620f), new Vector2(12f, 26f), ParticleSystemShapeType.Circle, 120f);
    });

    /// <summary>
    /// Adds a tween to the player that changes only the height of the target, as x and z stay at 1.
    /// Line uses it to thin or widen its strips without changing their length.
    /// </summary>
    private static void ScaleY(ZolmoPlayer player, Transform target, float from, float to, float duration)
    {
        var tweener = new TweenScale();
        // Reset comes before the settings, so that the values set after it are the ones that
        // stand.
        tweener.Reset();
        tweener.Duration = duration;
        // The core's scaling ends at 0.2 s while its fade runs to 0.35 s, so the end height has to
        // stay until then.
        tweener.HoldEnd = true;
        tweener.SetEase(EaseType.OutQuad);
        player.Animation.AddTweener(tweener);
        tweener.Target = target;
        tweener.SetFrom(new Vector3(1f, from, 1f)).SetTo(new Vector3(1f, to, 1f));
    }
}
