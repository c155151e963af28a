/*
 * Draws twelve 256 x 256 PNG icons from distance functions, each subject once plain and once
 * locked. WriteAll builds one layer list per subject in unit coordinates, x to the right and y
 * down, and hands it to Write. Write calls Sample for each sub-sample, and Sample walks the list
 * from back to front, so the last layer that contains the point decides its colour. The lists are
 * only read once they are built, which lets both variants share one.
 */
using System;
using System.Collections.Generic;
using System.IO;
using StbImageWriteSharp;

namespace Brimlo.Tools.ArtGen;

/// <summary>
/// The store pictures (assets/Art/Store, 256 x 256): each avatar seen from the front as its rank-0
/// model stands (Avatar0..2: Cubo, Bubbles, Sprout), each item group's coin and block (ItemGroup0..2:
/// Classic, Candy, Crystal), and for every one of them its "not owned" variant (AvatarLocked0..2,
/// ItemGroupLocked0..2): the same outline as a dark silhouette with a padlock. Flat shapes with a
/// darker rim and a soft shadow, 4 x 4 supersampled.
/// </summary>
public static class StorePictures
{
    private const int Size = 256;
    private const int Samples = 4;

    private static readonly Col Ink = new(0.08f, 0.09f, 0.16f);
    private static readonly Col White = new(0.97f, 0.97f, 1f);
    private static readonly Col Silhouette = new(0.2f, 0.24f, 0.38f);
    private static readonly Col SilhouetteRim = new(0.36f, 0.42f, 0.6f);

    /// <summary>
    /// Distance from a point to a shape's edge: negative inside, zero on the edge, positive
    /// outside. Sample takes the sign for coverage and the size for the rim, so a function with a
    /// rough size still gives the right outline, only a rim of uneven width.
    /// </summary>
    private delegate float Sdf(float x, float y);

    /// <summary>
    /// The position in each array becomes the number in the file name, so reordering the entries
    /// changes which picture a name holds. Existing files are overwritten.
    /// </summary>
    public static void WriteAll(string art)
    {
        string folder = Path.Combine(art, "Store");
        Directory.CreateDirectory(folder);
        List<Layer>[] avatars = { Cubo(), Bubbles(), Sprout() };
        List<Layer>[] groups =
        {
            Group(new Col(1f, 0.8f, 0.22f), new Col(0.9f, 0.62f, 0.12f), new Col(0.72f, 0.48f, 0.27f), new Col(0.5f, 0.31f, 0.16f), 2, gem: false),
            Group(new Col(1f, 0.95f, 0.98f), new Col(0.96f, 0.46f, 0.76f), new Col(0.98f, 0.62f, 0.8f), new Col(1f, 0.97f, 0.99f), 3, gem: false),
            Group(new Col(0.35f, 0.9f, 0.98f), new Col(0.2f, 0.62f, 0.8f), new Col(0.72f, 0.92f, 1f), new Col(0.42f, 0.74f, 0.95f), 1, gem: true),
        };

        for (int i = 0; i < avatars.Length; i++)
        {
            Write(Path.Combine(folder, "Avatar" + i + ".png"), avatars[i], locked: false);
            Write(Path.Combine(folder, "AvatarLocked" + i + ".png"), avatars[i], locked: true);
        }

        for (int i = 0; i < groups.Length; i++)
        {
            Write(Path.Combine(folder, "ItemGroup" + i + ".png"), groups[i], locked: false);
            Write(Path.Combine(folder, "ItemGroupLocked" + i + ".png"), groups[i], locked: true);
        }
    }

    /// <summary>
    /// Channels run from 0 to 1. Darker moves them towards 0 and Lighter towards 1 by the share k,
    /// so k from 0 to 1 keeps them in range: 0.6 becomes 0.42 with Darker(0.3) and 0.8 with
    /// Lighter(0.5).
    /// </summary>
    private readonly record struct Col(float R, float G, float B)
    {
        public Col Darker(float k) => new(R * (1 - k), G * (1 - k), B * (1 - k));

        public Col Lighter(float k) => new(R + ((1 - R) * k), G + ((1 - G) * k), B + ((1 - B) * k));
    }

    /// <summary>One shape of a picture: filled with a colour, a darker rim of <see cref="Rim"/> (unit) inside its edge.</summary>
    private readonly record struct Layer(Sdf Shape, Col Fill, float Rim = 0.012f, bool Shadowed = true);

    private static void Write(string path, List<Layer> layers, bool locked)
    {
        var pixels = new byte[Size * Size * 4];
        for (int py = 0; py < Size; py++)
        {
            for (int px = 0; px < Size; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // Unit coordinates, y down.
                        float x = (px + ((sx + 0.5f) / Samples)) / Size;
                        float y = (py + ((sy + 0.5f) / Samples)) / Size;
                        (Col c, float alpha) = Sample(layers, x, y, locked);
                        r += c.R * alpha;
                        g += c.G * alpha;
                        b += c.B * alpha;
                        a += alpha;
                    }
                }

                int o = ((py * Size) + px) * 4;
                // PNG stores colour without alpha multiplied in, so the weighted sum is divided by
                // the summed alpha. With 8 of 16 samples opaque red and 8 empty, red stays at full
                // strength and alpha becomes 128. The test avoids 0 / 0 in a pixel that no sample
                // touched.
                pixels[o] = ToByte(a > 0 ? r / a : 0);
                pixels[o + 1] = ToByte(a > 0 ? g / a : 0);
                pixels[o + 2] = ToByte(a > 0 ? b / a : 0);
                pixels[o + 3] = ToByte(a / (Samples * Samples));
            }
        }

        using FileStream file = File.Create(path);
        new ImageWriter().WritePng(pixels, Size, Size, ColorComponents.RedGreenBlueAlpha, file);
    }

    /// <summary>The layers painted in order over a soft ground shadow; locked pictures paint every shape as the silhouette, then the padlock.</summary>
    private static (Col Color, float Alpha) Sample(List<Layer> layers, float x, float y, bool locked)
    {
        // The ground shadow: a soft ellipse under the figure.
        float sx = (x - 0.5f) / 0.3f;
        float sy = (y - 0.915f) / 0.045f;
        // Falls off with the squared distance: 0.35 in the middle, 0.26 halfway to the edge, and
        // the clamp holds it at 0 outside.
        float shadow = Math.Clamp(1f - ((sx * sx) + (sy * sy)), 0f, 1f) * 0.35f;
        Col color = Ink;
        float alpha = shadow;
        foreach (Layer layer in layers)
        {
            float d = layer.Shape(x, y);
            // A layer that is hit replaces colour and shadow outright, so smooth shape edges come
            // only from the averaging in Write.
            if (d > 0)
            {
                continue;
            }

            // d is zero or less here, so d > -Rim picks the band just inside the edge. Locked
            // pictures keep that band for each layer, so inner edges still show as lighter lines
            // in the silhouette.
            Col fill = locked ? (d > -layer.Rim ? SilhouetteRim : Silhouette) : (d > -layer.Rim ? layer.Fill.Darker(0.3f) : Shade(layer.Fill, y));
            color = fill;
            alpha = 1f;
        }

        if (locked)
        {
            foreach (Layer layer in Padlock())
            {
                float d = layer.Shape(x, y);
                if (d <= 0)
                {
                    color = d > -layer.Rim ? layer.Fill.Darker(0.35f) : layer.Fill;
                    alpha = 1f;
                }
            }
        }

        return (color, alpha);
    }

    // A gentle light from above: the top of a shape a little lighter than its foot.
    private static Col Shade(Col fill, float y) => y < 0.5f ? fill.Lighter((0.5f - y) * 0.25f) : fill.Darker((y - 0.5f) * 0.15f);

    /// <summary>
    /// The order matters: the shackle's legs reach down to y = 0.76 and the body, whose top is at
    /// 0.71, is painted over their ends. The keyhole comes last.
    /// </summary>
    private static List<Layer> Padlock() => new()
    {
        new Layer(Ring(0.76f, 0.7f, 0.07f, 0.022f, upperOnly: true), new Col(0.86f, 0.88f, 0.95f), 0.008f),
        new Layer(Box(0.76f, 0.8f, 0.11f, 0.09f, 0.03f), new Col(1f, 0.8f, 0.28f), 0.014f),
        new Layer(Circle(0.76f, 0.79f, 0.022f), new Col(0.35f, 0.25f, 0.1f), 0.004f),
    };

    // Model units to picture units: 0.5 per unit, feet at 0.9, centred.
    private static float U(float modelX) => 0.5f + (modelX * 0.5f);

    /// <summary>
    /// Subtracts because model height grows upwards and picture y downwards: a head at model height
    /// 1.24 lands at 0.9 - 0.62 = 0.28. Radii and half sizes in the layer lists are already in
    /// picture units.
    /// </summary>
    private static float V(float modelY) => 0.9f - (modelY * 0.5f);

    /// <summary>
    /// The eyes and mouth come last so that the face does not cover them. They have a thinner rim
    /// because the default 0.012 would nearly fill the mouth, which is only 0.0125 high to each
    /// side.
    /// </summary>
    private static List<Layer> Cubo()
    {
        var main = new Col(0.96f, 0.45f, 0.38f);
        var face = new Col(0.99f, 0.66f, 0.52f);
        var dark = new Col(0.6f, 0.24f, 0.24f);
        return new List<Layer>
        {
            new(Box(U(-0.2f), V(0.1f), 0.065f, 0.05f, 0.015f), dark),
            new(Box(U(0.2f), V(0.1f), 0.065f, 0.05f, 0.015f), dark),
            new(Box(U(-0.5f), V(0.56f), 0.045f, 0.075f, 0.02f), face),
            new(Box(U(0.5f), V(0.56f), 0.045f, 0.075f, 0.02f), face),
            new(Box(0.5f, V(0.56f), 0.2f, 0.18f, 0.03f), main),
            new(Box(0.5f, V(1.24f), 0.18f, 0.155f, 0.03f), face),
            new(Box(U(-0.15f), V(1.3f), 0.03f, 0.0425f, 0.01f), Ink, 0.004f),
            new(Box(U(0.15f), V(1.3f), 0.03f, 0.0425f, 0.01f), Ink, 0.004f),
            new(Box(0.5f, V(1.1f), 0.055f, 0.0125f, 0.006f), dark, 0.004f),
        };
    }

    /// <summary>
    /// The head must follow the body because they overlap: the body's top is at 0.401 and the
    /// head's lower edge at 0.47.
    /// </summary>
    private static List<Layer> Bubbles()
    {
        var main = new Col(0.35f, 0.62f, 0.98f);
        var face = new Col(0.6f, 0.8f, 1f);
        var dark = new Col(0.18f, 0.32f, 0.7f);
        var layers = new List<Layer>
        {
            new(Ellipse(U(-0.19f), V(0.08f), 0.075f, 0.045f), dark),
            new(Ellipse(U(0.19f), V(0.08f), 0.075f, 0.045f), dark),
            new(Circle(U(-0.48f), V(0.55f), 0.06f), face),
            new(Circle(U(0.48f), V(0.55f), 0.06f), face),
            new(Ellipse(0.5f, V(0.58f), 0.22f, 0.209f), main),
            new(Circle(0.5f, V(1.22f), 0.18f), face),
        };
        Eyes(layers, V(1.27f), 0.14f);
        return layers;
    }

    /// <summary>
    /// The arms begin under the edge of the body and the leaf stalk begins below the crown of the
    /// head, so body and head come later in the list and hide those ends. The leaves reach up to y
    /// = 0.015, so there is hardly any room above them.
    /// </summary>
    private static List<Layer> Sprout()
    {
        var stem = new Col(0.42f, 0.8f, 0.4f);
        var face = new Col(0.98f, 0.88f, 0.64f);
        var leaf = new Col(0.28f, 0.66f, 0.3f);
        var dark = new Col(0.24f, 0.44f, 0.22f);
        var layers = new List<Layer>
        {
            new(Box(U(-0.17f), V(0.08f), 0.07f, 0.04f, 0.015f), dark),
            new(Box(U(0.17f), V(0.08f), 0.07f, 0.04f, 0.015f), dark),
            new(Segment(U(-0.34f), V(0.72f), U(-0.57f), V(0.44f), 0.03f), stem),
            new(Segment(U(0.34f), V(0.72f), U(0.57f), V(0.44f), 0.03f), stem),
            new(Trapezoid(0.5f, V(0.16f), V(0.88f), 0.18f, 0.15f), stem),
            new(Segment(0.5f, V(1.48f), 0.5f, V(1.68f), 0.012f), stem, 0.004f),
            new(Ellipse(U(-0.14f), V(1.69f), 0.11f, 0.03f), leaf),
            new(Ellipse(U(0.14f), V(1.71f), 0.11f, 0.03f), leaf),
            new(Circle(0.5f, V(1.18f), 0.17f), face),
        };
        Eyes(layers, V(1.22f), 0.13f);
        return layers;
    }

    /// <summary>
    /// Appends to the list, so the face must already be in it. v is a picture height, while apart
    /// is in model units and is half the distance between the eyes: 0.14 puts them at x = 0.43 and
    /// 0.57.
    /// </summary>
    private static void Eyes(List<Layer> layers, float v, float apart)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            layers.Add(new Layer(Circle(U(side * apart), v, 0.0425f), White, 0.006f));
            layers.Add(new Layer(Circle(U(side * apart), v + 0.004f, 0.025f), Ink, 0.004f));
        }
    }

    /// <summary>A coin (or a gem) up left and a banded block down right, in a group's colours.</summary>
    private static List<Layer> Group(Col face, Col rim, Col block, Col band, int bands, bool gem)
    {
        var layers = new List<Layer>
        {
            new(Box(0.62f, 0.74f, 0.25f, 0.12f, 0.025f), block),
        };
        for (int i = 0; i < bands; i++)
        {
            // Spreads the bands evenly: three of them land at 0.44, 0.62 and 0.80. A single band
            // is handled apart because bands - 1 would be 0 and the position NaN.
            float x = bands == 1 ? 0.62f : 0.62f - 0.18f + (0.36f * i / (bands - 1));
            layers.Add(new Layer(Box(x, 0.74f, 0.024f, 0.125f, 0.006f), band, 0.006f));
        }

        if (gem)
        {
            layers.Add(new Layer(Diamond(0.34f, 0.4f, 0.19f, 0.24f), face, 0.018f));
            layers.Add(new Layer(Diamond(0.34f, 0.4f, 0.08f, 0.1f), face.Lighter(0.5f), 0.01f));
        }
        else
        {
            // The face disc drawn next leaves a ring 0.06 wide of this one. The gem has no such
            // ring and does not use the rim colour.
            layers.Add(new Layer(Circle(0.34f, 0.4f, 0.2f), rim, 0.016f));
            layers.Add(new Layer(Circle(0.34f, 0.4f, 0.14f), face, 0.012f));
        }

        return layers;
    }

    private static Sdf Circle(float cx, float cy, float r) => (x, y) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r;

    /// <summary>
    /// The size is scaled by the shorter radius, so it is true along the short axis and too small
    /// along the long one. A leaf of 0.11 by 0.03 with a rim of 0.012 gets a rim 0.044 wide at its
    /// tips. Both radii must be above zero.
    /// </summary>
    private static Sdf Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float dx = (x - cx) / rx;
        float dy = (y - cy) / ry;
        return (MathF.Sqrt((dx * dx) + (dy * dy)) - 1f) * MathF.Min(rx, ry);
    };

    /// <summary>
    /// hx and hy are outer half sizes with the rounding included: the radius is taken off to get an
    /// inner box and added back at the end. Keep radius no larger than either half size, or that
    /// inner box would have a negative size.
    /// </summary>
    private static Sdf Box(float cx, float cy, float hx, float hy, float radius) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - hx + radius;
        float qy = MathF.Abs(y - cy) - hy + radius;
        float outside = MathF.Sqrt((MathF.Max(qx, 0) * MathF.Max(qx, 0)) + (MathF.Max(qy, 0) * MathF.Max(qy, 0)));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    };

    private static Sdf Segment(float ax, float ay, float bx, float by, float radius) => (x, y) =>
    {
        float px = x - ax;
        float py = y - ay;
        float dx = bx - ax;
        float dy = by - ay;
        // The clamp keeps the nearest spot between the two ends, which gives round caps. The ends
        // must differ, or this is 0 / 0.
        float t = Math.Clamp(((px * dx) + (py * dy)) / ((dx * dx) + (dy * dy)), 0f, 1f);
        float ex = px - (dx * t);
        float ey = py - (dy * t);
        return MathF.Sqrt((ex * ex) + (ey * ey)) - radius;
    };

    /// <summary>A stem narrowing upwards: half width <paramref name="bottomHalf"/> at <paramref name="bottom"/>, <paramref name="topHalf"/> at <paramref name="top"/> (y down).</summary>
    private static Sdf Trapezoid(float cx, float bottom, float top, float bottomHalf, float topHalf) => (x, y) =>
    {
        // Runs from 0 at the bottom to 1 at the top, so bottom must be the larger y. Sprout's body
        // goes from 0.82 to 0.46 and has a half width of 0.165 at y = 0.64.
        float t = Math.Clamp((bottom - y) / (bottom - top), 0f, 1f);
        float half = bottomHalf + ((topHalf - bottomHalf) * t);
        float side = MathF.Abs(x - cx) - half;
        float ends = MathF.Max(y - bottom, top - y);
        return MathF.Max(side, ends);
    };

    /// <summary>
    /// The two shares add up to 1 on the edge. The factor 0.7 makes the result roughly a distance:
    /// with equal half sizes the true factor is 1 / sqrt(2), about 0.707.
    /// </summary>
    private static Sdf Diamond(float cx, float cy, float hx, float hy) => (x, y) => ((MathF.Abs(x - cx) / hx) + (MathF.Abs(y - cy) / hy) - 1f) * MathF.Min(hx, hy) * 0.7f;

    private static Sdf Ring(float cx, float cy, float r, float thickness, bool upperOnly) => (x, y) =>
    {
        // A result of 1 counts as far outside, which cuts the legs off 0.06 below the centre.
        if (upperOnly && y > cy + 0.06f)
        {
            return 1f;
        }

        if (upperOnly && y > cy)
        {
            // Straight legs below the centre, down into the lock body.
            return MathF.Min(MathF.Abs(MathF.Abs(x - cx) - r), 1f) - (thickness * 0.5f);
        }

        // At y = cy the root becomes |x - cx|, as in the leg formula, so arc and legs join without
        // a step.
        return MathF.Abs(MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r) - (thickness * 0.5f);
    };

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
