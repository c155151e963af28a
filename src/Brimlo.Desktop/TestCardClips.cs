/*
 * Adds an animated badge with a caption and a small checkered tilemap to the test card, whose
 * Build calls this one last. The badge and caption sit on a canvas of their own, measured in
 * pixels from the top edge, while the tilemap stands in world units like the card's other sprites.
 * The badge image is computed rather than loaded: BadgeTexture colours each pixel from several
 * samples and asks InStar which of them fall inside the star. Only the skeleton data comes from a
 * resource.
 */
using System;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Brimlo.Desktop;

/// <summary>
/// The test card's animation corner: a badge on an overlay canvas playing the score panel's skeletal
/// clips from their data file (pop in, pulse, then breathe in a loop), and a small checkered tilemap
/// drawn as sprites at the right edge.
/// </summary>
public static class TestCardClips
{
    public static void Build()
    {
        var canvasObject = new SceneObject("Clip Canvas", typeof(RectTransform));
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        CanvasScaler scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        // At this reference size one canvas unit is one logical pixel, the same scale as the
        // card's 100 pixels per world unit.
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);

        var badgeObject = new SceneObject("Score Badge", typeof(RectTransform));
        var badge = (RectTransform)badgeObject.Transform;
        badge.SetParent(canvasObject.Transform, false);
        // Both anchors sit at the middle of the top edge, so SizeDelta is the real size and the
        // position counts down from the top. With centred pivots the badge covers 345 to 595
        // pixels below the edge, and the label further down starts at 600.
        badge.AnchorMin = new Vector2(0.5f, 1f);
        badge.AnchorMax = new Vector2(0.5f, 1f);
        badge.SizeDelta = new Vector2(250f, 250f);
        badge.AnchoredPosition = new Vector2(0f, -470f);
        SkeletonGraphic graphic = badgeObject.AddComponent<SkeletonGraphic>();
        graphic.Sprite = Sprite.Create(BadgeTexture(), new Rect(0f, 0f, BadgeSize, BadgeSize), new Vector2(0.5f, 0.5f));
        graphic.SkeletonData = Resources.Load<SkeletonData>("Skeleton/ClassicScore");
        // Without usable skeleton data only the clips are skipped; the label and the tilemap are
        // still built.
        if (graphic.IsValid)
        {
            // All three clips share track 0: the first call sets what plays, the next two queue
            // behind it, so their order is the playing order. Only the last one loops, which keeps
            // the badge moving after the two single runs.
            graphic.AnimationState.SetAnimation(0, "Spawn", false);
            graphic.AnimationState.AddAnimation(0, "Match", false, 0.1f);
            graphic.AnimationState.AddAnimation(0, "Loop", true, 0f);
        }

        var labelObject = new SceneObject("Clip Label", typeof(RectTransform));
        var label = (RectTransform)labelObject.Transform;
        label.SetParent(canvasObject.Transform, false);
        label.AnchorMin = new Vector2(0.5f, 1f);
        label.AnchorMax = new Vector2(0.5f, 1f);
        label.SizeDelta = new Vector2(420f, 50f);
        label.AnchoredPosition = new Vector2(0f, -625f);
        Text text = labelObject.AddComponent<Text>();
        text.Value = "skeletal clip";
        text.FontSize = 30;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color(0.85f, 0.88f, 1f, 1f);

        BuildTilemap();
    }

    /// <summary>
    /// Edge of the square badge texture in pixels. The disc and the star grow with it, but the 2
    /// pixel margin and the 9 pixel rim are fixed.
    /// </summary>
    private const int BadgeSize = 128;

    /// <summary>Two columns of checkered tiles, 50 logical pixels each, at the card's right edge.</summary>
    private static void BuildTilemap()
    {
        var white = new Texture2D(4, 4, TextureFormat.RGBA32, false) { Name = "Tile White", FilterMode = FilterMode.Point };
        var pixels = new Color32[16];
        Array.Fill(pixels, new Color32(255, 255, 255, 255));
        white.SetPixels32(pixels);
        white.Apply();
        // Four texels at 8 pixels per unit make 0.5 units, exactly the grid's cell size, so
        // neighbouring tiles touch without gaps.
        Sprite cell = Sprite.Create(white, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 8f);
        var light = new Tile { Name = "Light", Sprite = cell, Color = new Color(0.95f, 0.75f, 0.3f, 1f) };
        var dark = new Tile { Name = "Dark", Sprite = cell, Color = new Color(0.35f, 0.25f, 0.55f, 1f) };

        var gridObject = new SceneObject("Tile Grid");
        // The grid's origin is its lower left corner: two columns reach from x = 4.2 to 5.2, just
        // inside the 5.4 of a 1080 pixel wide view, and six rows from y = -1.5 to 1.5.
        gridObject.Transform.Position = new Vector3(4.2f, -1.5f, 0f);
        gridObject.AddComponent<Grid>().CellSize = new Vector3(0.5f, 0.5f, 0f);
        var mapObject = new SceneObject("Tiles");
        mapObject.Transform.SetParent(gridObject.Transform, false);
        Tilemap map = mapObject.AddComponent<Tilemap>();
        mapObject.AddComponent<TilemapRenderer>().SortingOrder = 5;
        for (int y = 0; y < 6; y++)
        {
            for (int x = 0; x < 2; x++)
            {
                // The parity of x + y alternates along rows and columns: (0, 0) is light, (1, 0)
                // dark and (1, 1) light again.
                map.SetTile(new Vector3Int(x, y, 0), ((x + y) & 1) == 0 ? light : dark);
            }
        }
    }

    /// <summary>A gold disc with a darker rim and a white five-pointed star, anti-aliased by 4 x 4 samples a pixel.</summary>
    private static Texture2D BadgeTexture()
    {
        var texture = new Texture2D(BadgeSize, BadgeSize, TextureFormat.RGBA32, false) { Name = "Badge", FilterMode = FilterMode.Bilinear };
        var pixels = new Color32[BadgeSize * BadgeSize];
        const float centre = BadgeSize / 2f;
        // Gives 62, which leaves a transparent margin of 2 pixels so that filtering does not cut
        // the disc's edge.
        const float radius = (BadgeSize / 2f) - 2f;
        for (int y = 0; y < BadgeSize; y++)
        {
            for (int x = 0; x < BadgeSize; x++)
            {
                float r = 0f;
                float g = 0f;
                float b = 0f;
                float a = 0f;
                for (int sy = 0; sy < 4; sy++)
                {
                    for (int sx = 0; sx < 4; sx++)
                    {
                        // Samples sit at the centres of a 4 x 4 subgrid, at 0.125, 0.375, 0.625
                        // and 0.875 of the pixel, measured from the disc's centre.
                        float px = x + ((sx + 0.5f) / 4f) - centre;
                        float py = y + ((sy + 0.5f) / 4f) - centre;
                        float distance = MathF.Sqrt((px * px) + (py * py));
                        // A sample outside the disc adds neither colour nor coverage.
                        if (distance > radius)
                        {
                            continue;
                        }

                        Color sample;
                        // The star's outer radius is about 38.4 and the rim begins at 53, so the
                        // two never compete for a sample.
                        if (InStar(px, py, radius * 0.62f, radius * 0.27f))
                        {
                            sample = new Color(1f, 0.99f, 0.93f, 1f);
                        }
                        else if (distance > radius - 9f)
                        {
                            sample = new Color(0.72f, 0.42f, 0.08f, 1f);
                        }
                        else
                        {
                            // Lighter towards the top, as if lit from above.
                            float light = 0.5f + (py / (2f * radius));
                            sample = new Color(0.93f + (0.06f * light), 0.62f + (0.22f * light), 0.12f + (0.14f * light), 1f);
                        }

                        r += sample.R;
                        g += sample.G;
                        b += sample.B;
                        a += 1f;
                    }
                }

                // The colour is averaged over the covered samples only, and coverage goes into
                // alpha. An edge pixel with 4 of 16 samples inside keeps the full rim colour at
                // alpha 0.25 instead of darkening; with none inside, the check avoids dividing by
                // zero.
                pixels[(y * BadgeSize) + x] = a > 0f ? new Color(r / a, g / a, b / a, a / 16f) : new Color(0f, 0f, 0f, 0f);
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>Whether a point lies inside a five-pointed star, point up, of the given outer and inner radii.</summary>
    private static bool InStar(float x, float y, float outer, float inner)
    {
        // With x passed first, the angle is measured from the y axis and grows towards positive x.
        float angle = MathF.Atan2(x, y);
        float sector = MathF.PI / 5f;
        // Folds the angle into 0 to 36 degrees, so one edge stands for all ten. The remainder
        // keeps the sign of a negative angle, hence the added turn of 72: -10 becomes 62, and its
        // distance from 36 is 26.
        float within = MathF.Abs(((angle % (2f * sector)) + (2f * sector)) % (2f * sector) - sector);

        // Between a tip (within = 0, at the outer radius) and a notch (within = sector, at the inner one),
        // the edge is the straight line joining the two.
        float tipX = 0f;
        float tipY = outer;
        float notchX = inner * MathF.Sin(sector);
        float notchY = inner * MathF.Cos(sector);
        float distance = MathF.Sqrt((x * x) + (y * y));
        // Rebuilds the point at its folded angle and unchanged distance, so it can be compared
        // with that single edge.
        float px = distance * MathF.Sin(within);
        float py = distance * MathF.Cos(within);
        // The sign tells the side of the line from tip to notch. The centre gives -outer * notchX,
        // which is negative, so negative means inside, and a point exactly on the edge counts as
        // inside too.
        float cross = ((notchX - tipX) * (py - tipY)) - ((notchY - tipY) * (px - tipX));
        return cross <= 0f;
    }
}
