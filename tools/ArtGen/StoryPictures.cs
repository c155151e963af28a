/*
 * Computes four opaque PNG pictures, each from a function that gives the colour at a point.
 * WriteAll pairs a file name with a scene method, and Write calls that method nine times per pixel
 * and averages the results. A scene starts from a background colour and overwrites it with
 * whatever covers the point, so the order of its tests is the order of depth. Scenes keep no state
 * between calls: the scattered flowers and stars come from a generator seeded afresh in each call,
 * so that neighbouring samples see the same picture.
 */
using System;
using System.IO;
using StbImageWriteSharp;

namespace Brimlo.Tools.ArtGen;

/// <summary>
/// The chapter story pictures of the adventure (assets/Art/Story/Story0..3, 800 x 420): a meadow at
/// sunrise, blossoms with bees, boats on the tide and lanterns along a quay at night. Flat shapes with
/// soft gradients, drawn with 3 x 3 supersampling so their edges stay clean on the home and map cards.
/// </summary>
public static class StoryPictures
{
    public const int Width = 800;
    public const int Height = 420;
    private const int Samples = 3;

    private delegate (float R, float G, float B) Scene(float x, float y);

    public static void WriteAll(string art)
    {
        string folder = Path.Combine(art, "Story");
        Directory.CreateDirectory(folder);
        Write(Path.Combine(folder, "Story0.png"), Meadow);
        Write(Path.Combine(folder, "Story1.png"), Blossoms);
        Write(Path.Combine(folder, "Story2.png"), Harbour);
        Write(Path.Combine(folder, "Story3.png"), Lanterns);
    }

    private static void Write(string path, Scene scene)
    {
        var pixels = new byte[Width * Height * 4];
        for (int py = 0; py < Height; py++)
        {
            for (int px = 0; px < Width; px++)
            {
                float r = 0, g = 0, b = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // x in [0, 1.905) across, y in [0, 1) down: one unit is the picture's height.
                        float x = (px + ((sx + 0.5f) / Samples)) / Height;
                        // Both axes are divided by Height, which keeps circles round in the wide
                        // picture.
                        float y = (py + ((sy + 0.5f) / Samples)) / Height;
                        (float cr, float cg, float cb) = scene(x, y);
                        r += cr;
                        g += cg;
                        b += cb;
                    }
                }

                int o = ((py * Width) + px) * 4;
                float n = Samples * Samples;
                pixels[o] = ToByte(r / n);
                pixels[o + 1] = ToByte(g / n);
                pixels[o + 2] = ToByte(b / n);
                pixels[o + 3] = 255;
            }
        }

        using FileStream file = File.Create(path);
        new ImageWriter().WritePng(pixels, Width, Height, ColorComponents.RedGreenBlueAlpha, file);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    private static (float, float, float) Lerp((float R, float G, float B) a, (float R, float G, float B) b, float t)
    {
        // The scenes rely on this clamp: Meadow passes 1 - y / 0.62, which falls below 0 in the
        // lower part of the picture, and Lanterns passes y / 0.55, which rises to about 1.8.
        t = Math.Clamp(t, 0f, 1f);
        return (a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t));
    }

    /// <summary>
    /// Gives 1 or 0 instead of a bool, so Blossoms can add two wings together.
    /// </summary>
    private static float Disc(float x, float y, float cx, float cy, float r) => ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= r * r ? 1f : 0f;

    /// <summary>
    /// The y of a hill's outline at x; a point lies on the hill when its own y is greater. As y
    /// runs down, a positive sine lifts the outline. Base 0.55 with amplitude 0.05 moves between
    /// 0.50 and 0.60.
    /// </summary>
    private static float Hill(float x, float baseY, float amplitude, float frequency, float phase) => baseY - (amplitude * MathF.Sin((x * frequency) + phase));

    private static (float, float, float) Meadow(float x, float y)
    {
        (float, float, float) sky = Lerp((0.99f, 0.78f, 0.55f), (0.45f, 0.66f, 0.93f), 1f - (y / 0.62f));
        (float, float, float) color = sky;
        // Distance to the sun's centre. The halo fades into the sky between 0.16 and 0.3, half and
        // half at 0.23. The hills are painted afterwards and hide the sun's lower part.
        float sun = MathF.Sqrt(((x - 1.25f) * (x - 1.25f)) + ((y - 0.5f) * (y - 0.5f)));
        if (sun < 0.16f)
        {
            color = (1f, 0.92f, 0.6f);
        }
        else if (sun < 0.3f)
        {
            color = Lerp((1f, 0.9f, 0.62f), sky, (sun - 0.16f) / 0.14f);
        }

        if (y > Hill(x, 0.55f, 0.05f, 3.1f, 0.4f))
        {
            color = (0.47f, 0.74f, 0.42f);
        }

        if (y > Hill(x, 0.68f, 0.06f, 2.3f, 2.1f))
        {
            // Ploughed strips across the near field.
            bool strip = MathF.Floor((x + (y * 1.7f)) * 9f) % 2 == 0;
            // Odd and even strips alternate between two greens. Each is 1/9 of a unit wide, and
            // the factor on y slants them.
            color = strip ? (0.36f, 0.64f, 0.33f) : (0.42f, 0.7f, 0.36f);
        }

        if (y > Hill(x, 0.86f, 0.03f, 4f, 1f))
        {
            color = (0.29f, 0.55f, 0.3f);
        }

        return color;
    }

    private static (float, float, float) Blossoms(float x, float y)
    {
        (float, float, float) color = Lerp((0.7f, 0.87f, 0.98f), (0.93f, 0.96f, 0.99f), y / 0.6f);
        if (y > Hill(x, 0.6f, 0.04f, 2.5f, 0.2f))
        {
            color = Lerp((0.55f, 0.8f, 0.45f), (0.37f, 0.64f, 0.34f), (y - 0.55f) / 0.45f);
        }

        // Flowers: a seeded scatter of pink and yellow blooms on the grass, their hearts orange.
        var random = new Random(7);
        // Both draws are made for each flower before any test, so flower i keeps its place
        // whichever point is asked for. Skipping a draw would move the flowers after it.
        for (int i = 0; i < 46; i++)
        {
            float fx = (float)random.NextDouble() * 1.95f;
            float fy = 0.66f + ((float)random.NextDouble() * 0.32f);
            // Lower flowers look nearer: the radius grows from 0.022 at y = 0.66 to 0.041 at 0.98.
            float size = 0.022f + (fy - 0.66f) * 0.06f;
            if (Disc(x, y, fx, fy, size) > 0)
            {
                bool heart = Disc(x, y, fx, fy, size * 0.4f) > 0;
                color = heart ? (0.98f, 0.6f, 0.2f) : i % 2 == 0 ? (0.96f, 0.5f, 0.75f) : (0.99f, 0.88f, 0.3f);
            }
        }

        // Bees in the air: striped bodies with pale wings.
        (float X, float Y)[] bees = { (0.45f, 0.25f), (1.05f, 0.18f), (1.55f, 0.33f) };
        foreach ((float bx, float by) in bees)
        {
            float wing = Disc(x, y, bx - 0.015f, by - 0.04f, 0.028f) + Disc(x, y, bx + 0.02f, by - 0.045f, 0.025f);
            if (wing > 0)
            {
                color = (0.93f, 0.97f, 1f);
            }

            float dx = (x - bx) / 0.055f;
            float dy = (y - by) / 0.035f;
            if ((dx * dx) + (dy * dy) <= 1f)
            {
                // Stripes are 1/45 wide. From bx - 0.055 to bx + 0.055 the product runs from about
                // 2 to 7, which gives stripes 2 to 6: dark, yellow, dark, yellow, dark.
                color = MathF.Floor((x - bx + 0.1f) * 45f) % 2 == 0 ? (0.16f, 0.13f, 0.1f) : (0.99f, 0.8f, 0.2f);
            }
        }

        return color;
    }

    private static (float, float, float) Harbour(float x, float y)
    {
        (float, float, float) color = Lerp((0.98f, 0.8f, 0.62f), (0.55f, 0.72f, 0.92f), 1f - (y / 0.5f));
        if (y > 0.5f)
        {
            float wave = 0.5f + (0.5f * MathF.Sin((x * 40f) + (y * 90f)));
            color = Lerp((0.22f, 0.5f, 0.72f), (0.12f, 0.32f, 0.55f), (y - 0.5f) / 0.5f);
            // The shimmer is strongest at the horizon, at most 0.18, and fades to a quarter of
            // that at the lower edge.
            color = Lerp(color, (0.55f, 0.75f, 0.9f), wave * 0.18f * (1f - ((y - 0.5f) * 1.5f)));
        }

        // Sailboats: a hull and a white sail each, smaller further out.
        (float X, float Y, float S)[] boats = { (0.4f, 0.62f, 0.9f), (1.1f, 0.56f, 0.6f), (1.6f, 0.74f, 1.2f) };
        foreach ((float bx, float by, float s) in boats)
        {
            float hullTop = by - (0.02f * s);
            // The hull narrows downwards: the first boat's half width is 0.126 at its top, y =
            // 0.602, and about 0.05 at its foot, y = 0.665.
            if (y > hullTop && y < by + (0.05f * s) && MathF.Abs(x - bx) < (0.14f * s) - ((y - hullTop) * 1.2f))
            {
                color = (0.55f, 0.28f, 0.2f);
            }

            float sailBottom = hullTop - (0.01f * s);
            float sailTop = sailBottom - (0.26f * s);
            // A right triangle: the left edge stands upright near bx, and the right edge moves
            // from bx at the top to bx + 0.13 * s at the bottom.
            if (y < sailBottom && y > sailTop && x > bx - (0.005f * s) && x < bx + ((y - sailTop) / (sailBottom - sailTop) * 0.13f * s))
            {
                color = (0.98f, 0.97f, 0.93f);
            }
        }

        return color;
    }

    private static (float, float, float) Lanterns(float x, float y)
    {
        (float, float, float) color = Lerp((0.06f, 0.07f, 0.18f), (0.2f, 0.18f, 0.36f), y / 0.55f);
        var random = new Random(11);
        for (int i = 0; i < 60; i++)
        {
            // The draws happen in each pass, hit or not, x before y, so the stars stay in place
            // from sample to sample.
            if (Disc(x, y, (float)random.NextDouble() * 1.95f, (float)random.NextDouble() * 0.4f, 0.004f) > 0)
            {
                color = (0.95f, 0.95f, 1f);
            }
        }

        bool water = y > 0.7f;
        // Mirrors the point at the waterline, so y = 0.9 looks up height 0.5 and one loop serves
        // both the lanterns and their reflections.
        float yy = water ? 1.4f - y : y;
        if (!water && y > 0.55f)
        {
            color = (0.14f, 0.11f, 0.16f);
        }

        // Lanterns hang along the quay on a string; in the water their light ripples.
        for (int i = 0; i < 7; i++)
        {
            float lx = 0.18f + (i * 0.26f);
            float ly = 0.3f + (0.04f * MathF.Sin(i * 1.3f));
            // In the water the squared height difference counts only 0.3, which stretches the
            // glow's vertical reach from 0.12 to about 0.22. With lanterns near 0.3, their
            // mirrored light shows from about y = 0.88 down.
            float d = MathF.Sqrt(((x - lx) * (x - lx)) + ((yy - ly) * (yy - ly)) * (water ? 0.3f : 1f));
            float glow = MathF.Max(0f, 1f - (d / 0.12f));
            color = Lerp(color, (1f, 0.72f, 0.3f), glow * glow * (water ? 0.55f : 0.8f));
            if (!water && d < 0.035f)
            {
                color = i % 2 == 0 ? (1f, 0.55f, 0.3f) : (1f, 0.82f, 0.36f);
            }
        }

        if (water)
        {
            // Comes after the lanterns so that the ripples, a tint between 0.2 and 0.5, also break
            // up their reflected light.
            color = Lerp(color, (0.1f, 0.14f, 0.3f), 0.35f + (0.15f * MathF.Sin(y * 140f)));
        }

        return color;
    }
}
