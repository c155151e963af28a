using System;
using System.IO;
using StbImageWriteSharp;

namespace Brimlo.Tools.ArtGen;

/// <summary>
/// Draws the block and collectible pictures into assets/Art (run from the repository root:
/// dotnet run --project tools/ArtGen). Every picture is drawn with 4 x 4 supersampling, so edges stay
/// smooth when the board scales them to its cells at 1080 x 1920.
/// </summary>
public static class Program
{
    private const int BlockSize = 128;
    private const int IconSize = 128;
    private const int Samples = 4;
    private const int DigitSize = 128;

    // Segments of the pop-up digits as bits a..g (top, top right, bottom right, bottom, bottom left, top left, middle).
    private static readonly int[] DigitSegments = { 0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111 };

    // Windows slice it with a border of half its size less one pixel, so bars of any length keep round ends.
    private const int PillSize = 64;

    // Bright, clearly distinct hues (light enough for a dark board, apart for colour-blind players by lightness too).
    private static readonly (string Name, float R, float G, float B)[] Palette =
    {
        ("red", 0.93f, 0.30f, 0.33f),
        ("orange", 0.98f, 0.58f, 0.20f),
        ("yellow", 0.98f, 0.84f, 0.24f),
        ("green", 0.40f, 0.82f, 0.36f),
        ("cyan", 0.25f, 0.80f, 0.88f),
        ("blue", 0.29f, 0.52f, 0.95f),
        ("purple", 0.66f, 0.42f, 0.93f),
        ("pink", 0.96f, 0.46f, 0.76f),
    };

    public static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        string art = Path.Combine(root, "assets", "Art");
        Directory.CreateDirectory(Path.Combine(art, "Block"));
        Directory.CreateDirectory(Path.Combine(art, "Collect"));
        Directory.CreateDirectory(Path.Combine(art, "UI"));
        for (int i = 0; i < Palette.Length; i++)
        {
            Write(Path.Combine(art, "Block", "Block" + i + ".png"), BlockSize, (x, y) => Block(x, y, Palette[i].R, Palette[i].G, Palette[i].B));
        }

        Write(Path.Combine(art, "Block", "BlockEmpty.png"), BlockSize, EmptyCell);
        Write(Path.Combine(art, "Collect", "Collect0.png"), IconSize, Gem);
        Write(Path.Combine(art, "Collect", "Collect1.png"), IconSize, Star);
        Write(Path.Combine(art, "Collect", "Collect2.png"), IconSize, Heart);
        Write(Path.Combine(art, "Collect", "Collect3.png"), IconSize, Leaf);
        Write(Path.Combine(art, "UI", "Pill.png"), PillSize, Pill);
        StoryPictures.WriteAll(art);
        StorePictures.WriteAll(art);
        Directory.CreateDirectory(Path.Combine(art, "Digit"));
        for (int digit = 0; digit < 10; digit++)
        {
            int segments = DigitSegments[digit];
            Write(Path.Combine(art, "Digit", "Digit" + digit + ".png"), DigitSize, (x, y) => Digit(x, y, segments, digit == 1));
        }

        Write(Path.Combine(art, "Digit", "Plus.png"), DigitSize, static (x, y) => Strokes(x, y, new[] { (0.30f, 0.5f, 0.70f, 0.5f), (0.5f, 0.30f, 0.5f, 0.70f) }));
        Console.WriteLine("Pictures written under " + art);
        return 0;
    }

    private delegate Rgba Shader(float x, float y);

    private readonly record struct Rgba(float R, float G, float B, float A)
    {
        public static readonly Rgba Clear = new(0, 0, 0, 0);
    }

    private static void Write(string path, int size, Shader shader)
    {
        var pixels = new byte[size * size * 4];
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        // Unit coordinates, y down, sample centres inside the pixel.
                        float u = (px + ((sx + 0.5f) / Samples)) / size;
                        float v = (py + ((sy + 0.5f) / Samples)) / size;
                        Rgba c = shader(u, v);
                        r += c.R * c.A;
                        g += c.G * c.A;
                        b += c.B * c.A;
                        a += c.A;
                    }
                }

                int o = ((py * size) + px) * 4;
                float n = Samples * Samples;
                pixels[o] = ToByte(a > 0 ? r / a : 0);
                pixels[o + 1] = ToByte(a > 0 ? g / a : 0);
                pixels[o + 2] = ToByte(a > 0 ? b / a : 0);
                pixels[o + 3] = ToByte(a / n);
            }
        }

        using FileStream file = File.Create(path);
        new ImageWriter().WritePng(pixels, size, size, ColorComponents.RedGreenBlueAlpha, file);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    /// <summary>Signed distance to a rounded square centred at 0.5 (negative inside).</summary>
    private static float RoundedBox(float x, float y, float half, float radius)
    {
        float qx = MathF.Abs(x - 0.5f) - half + radius;
        float qy = MathF.Abs(y - 0.5f) - half + radius;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + (MathF.Max(qy, 0) * MathF.Max(qy, 0)));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    private static Rgba Mix(Rgba a, Rgba b, float t) => new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    private static Rgba Shade(float r, float g, float b, float k) => k >= 0
        ? new Rgba(r + ((1 - r) * k), g + ((1 - g) * k), b + ((1 - b) * k), 1)
        : new Rgba(r * (1 + k), g * (1 + k), b * (1 + k), 1);

    /// <summary>A white disc filling the picture, the ends of bars and buttons (tinted by the UI).</summary>
    private static Rgba Pill(float x, float y)
    {
        float dx = x - 0.5f;
        float dy = y - 0.5f;
        return MathF.Sqrt((dx * dx) + (dy * dy)) <= 0.5f ? new Rgba(1, 1, 1, 1) : Rgba.Clear;
    }

    /// <summary>A rounded block with a bevel: light top-left rim, dark bottom-right rim, a soft face and a gloss.</summary>
    private static Rgba Block(float x, float y, float r, float g, float b)
    {
        float d = RoundedBox(x, y, 0.47f, 0.16f);
        if (d > 0)
        {
            return Rgba.Clear;
        }

        float bevel = 0.085f;
        Rgba color;
        if (d > -bevel)
        {
            // Rim: which side of the diagonal decides light or shade, blended near the corners.
            float side = Math.Clamp(((x - 0.5f) + (y - 0.5f)) * 3f, -1f, 1f);
            float rim = -side * 0.45f;
            color = Shade(r, g, b, rim >= 0 ? rim : rim * 0.8f);
            float outer = Math.Clamp(-d / 0.012f, 0f, 1f);
            color = Mix(Shade(r, g, b, -0.45f), color, outer);
        }
        else
        {
            float face = 0.10f - ((y - 0.15f) * 0.22f);
            color = Shade(r, g, b, face);
            float gx = (x - 0.36f) / 0.22f;
            float gy = (y - 0.30f) / 0.11f;
            float gloss = 1 - ((gx * gx) + (gy * gy));
            if (gloss > 0)
            {
                color = Mix(color, new Rgba(1, 1, 1, 1), MathF.Min(gloss, 1) * 0.35f);
            }
        }

        return color with { A = 1 };
    }

    /// <summary>The empty board cell: a dark rounded hollow with a faint inner edge.</summary>
    private static Rgba EmptyCell(float x, float y)
    {
        float d = RoundedBox(x, y, 0.47f, 0.16f);
        if (d > 0)
        {
            return Rgba.Clear;
        }

        float edge = Math.Clamp(1 + (d / 0.05f), 0, 1);
        var fill = new Rgba(0.13f, 0.16f, 0.26f, 1);
        var rim = new Rgba(0.22f, 0.26f, 0.38f, 1);
        return Mix(fill, rim, edge * 0.8f);
    }

    private static Rgba Outlined(float d, Rgba fill, Rgba outline, float width)
    {
        if (d > width)
        {
            return Rgba.Clear;
        }

        return d > 0 ? outline : fill;
    }

    /// <summary>A cut gem: an octagon of facets in turquoise.</summary>
    private static Rgba Gem(float x, float y)
    {
        float cx = x - 0.5f;
        float cy = y - 0.52f;
        float top = -0.30f;
        float shoulder = -0.12f;
        if (cy < top || cy > 0.34f)
        {
            return Rgba.Clear;
        }

        float halfWidth = cy < shoulder ? 0.22f + ((cy - top) / (shoulder - top) * 0.14f) : 0.36f * (1 - ((cy - shoulder) / (0.34f - shoulder)));
        float d = MathF.Abs(cx) - halfWidth;
        var outline = new Rgba(0.05f, 0.25f, 0.32f, 1);
        if (d > 0.025f)
        {
            return Rgba.Clear;
        }

        if (d > 0)
        {
            return outline;
        }

        bool crown = cy < shoulder;
        float facet = crown ? (MathF.Abs(cx) < 0.11f ? 0.35f : 0.15f) : (cx < 0 ? 0.05f : -0.25f);
        if (!crown && MathF.Abs(cx) < 0.02f + (0.1f * (1 - ((cy - shoulder) / (0.34f - shoulder)))))
        {
            facet = 0.2f;
        }

        return Shade(0.20f, 0.85f, 0.80f, facet);
    }

    /// <summary>A five-pointed golden star with a darker rim.</summary>
    private static Rgba Star(float x, float y)
    {
        float cx = x - 0.5f;
        float cy = y - 0.54f;
        float d = StarDistance(cx, cy, 0.43f, 0.18f);
        float radius = MathF.Sqrt((cx * cx) + (cy * cy));
        var fill = Shade(0.99f, 0.80f, 0.18f, 0.30f - (radius * 0.7f));
        return Outlined(d, fill, new Rgba(0.72f, 0.42f, 0.05f, 1), 0.022f);
    }

    /// <summary>Signed distance (negative inside) to a five-pointed star, one point up.</summary>
    private static float StarDistance(float x, float y, float outer, float inner)
    {
        float sector = MathF.PI * 2 / 5;
        float angle = MathF.Atan2(x, -y);
        float local = ((angle % sector) + sector) % sector;
        local = MathF.Abs(local - (sector / 2));
        float radius = MathF.Sqrt((x * x) + (y * y));

        // The point folded into half a sector: tip at angle sector/2 from the valley line.
        float px = radius * MathF.Cos((sector / 2) - local);
        float py = radius * MathF.Sin((sector / 2) - local);
        float tx = outer, ty = 0f;
        float vx = inner * MathF.Cos(sector / 2), vy = inner * MathF.Sin(sector / 2);
        float ex = vx - tx, ey = vy - ty;
        float length = MathF.Sqrt((ex * ex) + (ey * ey));

        // Positive on the outer side of the tip-to-valley edge.
        return (((px - tx) * ey) - ((py - ty) * ex)) / length;
    }

    /// <summary>A red heart from two circles and a point.</summary>
    private static Rgba Heart(float x, float y)
    {
        float cx = (x - 0.5f) / 0.34f;
        float cy = -(y - 0.46f) / 0.34f;
        float q = (cx * cx) + (cy * cy) - 1;
        float f = (q * q * q) - (cx * cx * cy * cy * cy);
        var fill = Shade(0.94f, 0.25f, 0.36f, 0.2f - (MathF.Abs(cy + 0.3f) * 0.15f));
        if (f <= 0)
        {
            float gx = (x - 0.38f) / 0.08f;
            float gy = (y - 0.36f) / 0.05f;
            return (gx * gx) + (gy * gy) < 1 ? Mix(fill, new Rgba(1, 1, 1, 1), 0.6f) : fill;
        }

        float outer = (((cx / 1.08f) * (cx / 1.08f)) + ((cy / 1.08f) * (cy / 1.08f))) - 1;
        float fo = (outer * outer * outer) - ((cx / 1.08f) * (cx / 1.08f) * (cy / 1.08f) * (cy / 1.08f) * (cy / 1.08f));
        return fo <= 0 ? new Rgba(0.55f, 0.08f, 0.16f, 1) : Rgba.Clear;
    }

    /// <summary>A green leaf: a lens shape with a centre vein.</summary>
    private static Rgba Leaf(float x, float y)
    {
        // Leaf axis runs from bottom-left to top-right.
        float u = ((x - 0.5f) + (0.5f - y)) * 0.7071f;
        float v = ((x - 0.5f) - (0.5f - y)) * 0.7071f;
        float length = 0.40f;
        if (MathF.Abs(u) > length + 0.03f)
        {
            return Rgba.Clear;
        }

        float width = 0.20f * MathF.Max(0, 1 - ((u / length) * (u / length)));
        float d = MathF.Abs(v) - width;
        var fill = Shade(0.36f, 0.76f, 0.32f, v > 0 ? -0.12f : 0.12f);
        if (d <= 0 && MathF.Abs(v) < 0.012f && MathF.Abs(u) < length * 0.9f)
        {
            return new Rgba(0.78f, 0.95f, 0.62f, 1);
        }

        Rgba leaf = Outlined(d, fill, new Rgba(0.12f, 0.38f, 0.14f, 1), 0.025f);
        if (leaf.A == 0 && u < -length + 0.02f && u > -length - 0.12f && MathF.Abs(v) < 0.018f)
        {
            return new Rgba(0.12f, 0.38f, 0.14f, 1);
        }

        return leaf;
    }

    /// <summary>A bold rounded digit of capsule strokes: white (tinted by the image), with a dark outline that keeps it legible on any block.</summary>
    private static Rgba Digit(float x, float y, int segments, bool one)
    {
        const float l = 0.30f, r = 0.70f, t = 0.13f, m = 0.5f, b = 0.87f;
        if (one)
        {
            return Strokes(x, y, new[] { (0.55f, t, 0.55f, b), (0.40f, 0.25f, 0.55f, t) });
        }

        var all = new (float, float, float, float)[]
        {
            (l, t, r, t), (r, t, r, m), (r, m, r, b), (l, b, r, b), (l, m, l, b), (l, t, l, m), (l, m, r, m),
        };
        var used = new System.Collections.Generic.List<(float, float, float, float)>();
        for (int k = 0; k < 7; k++)
        {
            if ((segments & (1 << k)) != 0)
            {
                used.Add(all[k]);
            }
        }

        return Strokes(x, y, used.ToArray());
    }

    /// <summary>Capsule strokes with a dark outline; the fill brightens slightly towards the top.</summary>
    private static Rgba Strokes(float x, float y, (float X0, float Y0, float X1, float Y1)[] strokes)
    {
        const float radius = 0.075f;
        const float outline = 0.04f;
        float d = float.MaxValue;
        foreach ((float x0, float y0, float x1, float y1) in strokes)
        {
            float dx = x1 - x0, dy = y1 - y0;
            float h = Math.Clamp((((x - x0) * dx) + ((y - y0) * dy)) / MathF.Max((dx * dx) + (dy * dy), 1e-6f), 0f, 1f);
            float ex = x - x0 - (dx * h), ey = y - y0 - (dy * h);
            d = MathF.Min(d, MathF.Sqrt((ex * ex) + (ey * ey)) - radius);
        }

        float shade = 1f - (MathF.Max(y - 0.5f, 0f) * 0.25f);
        return Outlined(d, new Rgba(shade, shade, shade, 1), new Rgba(0.09f, 0.10f, 0.20f, 1), outline);
    }
}
