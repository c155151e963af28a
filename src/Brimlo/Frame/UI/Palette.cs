using Engine;

namespace Quv.Frame;

/// <summary>The colours of the screens, shared by the scene builders.</summary>
public static class Palette
{
    public static readonly Color Night = new(0.09f, 0.11f, 0.19f, 1f);
    public static readonly Color Board = new(0.14f, 0.17f, 0.28f, 1f);
    public static readonly Color Text = new(0.95f, 0.96f, 1f, 1f);
    public static readonly Color SoftText = new(0.62f, 0.68f, 0.84f, 1f);
    public static readonly Color Accent = new(0.33f, 0.82f, 0.95f, 1f);
}
