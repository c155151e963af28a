using System;
using Engine;

namespace Quv.Extension;

/// <summary>Helpers on rectangles (x left, y bottom); every setter returns a changed copy.</summary>
public static class RectExtension
{
    public static void Deconstruct(this Rect rect, out float x, out float y, out float width, out float height)
    {
        x = rect.X;
        y = rect.Y;
        width = rect.Width;
        height = rect.Height;
    }

    public static void Deconstruct(this Rect rect, out Vector2 position, out Vector2 size)
    {
        position = rect.Position;
        size = rect.Size;
    }

    public static Rect With(this Rect rect, float? x = null, float? y = null, float? width = null, float? height = null) =>
        new(x ?? rect.X, y ?? rect.Y, width ?? rect.Width, height ?? rect.Height);

    public static Rect With(this Rect rect, Vector2? position = null, Vector2? size = null) => new(position ?? rect.Position, size ?? rect.Size);

    public static Rect SetX(this Rect rect, float x) => rect.With(x: x);

    public static Rect SetY(this Rect rect, float y) => rect.With(y: y);

    public static Rect SetPosition(this Rect rect, Vector2 position) => new(position, rect.Size);

    public static Rect SetWidth(this Rect rect, float width) => rect.With(width: width);

    public static Rect SetHeight(this Rect rect, float height) => rect.With(height: height);

    public static Rect SetSize(this Rect rect, float width, float height) => new(rect.X, rect.Y, width, height);

    public static Rect SetSize(this Rect rect, Vector2 size) => new(rect.Position, size);

    public static Rect SetCenterX(this Rect rect, float x) => rect.With(x: x - (rect.Width / 2f));

    public static Rect SetCenterY(this Rect rect, float y) => rect.With(y: y - (rect.Height / 2f));

    public static Rect SetCenter(this Rect rect, float x, float y) => new(x - (rect.Width / 2f), y - (rect.Height / 2f), rect.Width, rect.Height);

    public static Rect SetCenter(this Rect rect, Vector2 center) => rect.SetCenter(center.X, center.Y);

    /// <summary>Grows by <paramref name="expandSize"/> on every side.</summary>
    public static Rect Expand(this Rect rect, float expandSize) =>
        new(rect.X - expandSize, rect.Y - expandSize, rect.Width + (2f * expandSize), rect.Height + (2f * expandSize));

    /// <summary>Moves the corner back by the offsets' x and y and grows by their width and height in total.</summary>
    public static Rect Expand(this Rect rect, Rect expandRect) =>
        new(rect.X - expandRect.X, rect.Y - expandRect.Y, rect.Width + expandRect.Width, rect.Height + expandRect.Height);

    /// <summary>Shrinks by <paramref name="reduceSize"/> on every side.</summary>
    public static Rect Reduce(this Rect rect, float reduceSize) =>
        new(rect.X + reduceSize, rect.Y + reduceSize, rect.Width - (2f * reduceSize), rect.Height - (2f * reduceSize));

    public static Rect Reduce(this Rect rect, Rect reduceRect) =>
        new(rect.X + reduceRect.X, rect.Y + reduceRect.Y, rect.Width - reduceRect.Width, rect.Height - reduceRect.Height);

    /// <summary>Column <paramref name="index"/> of <paramref name="count"/> equal columns.</summary>
    public static Rect SplitHorizontal(this Rect rect, int index, int count)
    {
        float width = rect.Width / count;
        return new Rect(rect.X + (index * width), rect.Y, width, rect.Height);
    }

    /// <summary>Row <paramref name="index"/> of <paramref name="count"/> equal rows, counted upwards from y.</summary>
    public static Rect SplitVertical(this Rect rect, int index, int count)
    {
        float height = rect.Height / count;
        return new Rect(rect.X, rect.Y + (index * height), rect.Width, height);
    }

    /// <summary>Cell <paramref name="index"/> of fixed-size cells filled row by row (at least one column).</summary>
    public static Rect SplitGrid(this Rect rect, float width, float height, int index)
    {
        int columns = Math.Max(1, (int)Math.Floor((double)rect.Width / width));
        int row = index / columns;
        int column = index % columns;
        return new Rect(rect.X + (column * width), rect.Y + (row * height), width, height);
    }

    /// <summary>Cell <paramref name="index"/> of <paramref name="columnCount"/> equal columns and rows of <paramref name="rowHeight"/>.</summary>
    public static Rect SplitTableGrid(this Rect rect, int columnCount, float rowHeight, int index)
    {
        if (columnCount < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(columnCount), columnCount, "A table needs at least one column.");
        }

        int row = index / columnCount;
        int column = index % columnCount;
        float width = rect.Width / columnCount;
        return new Rect(rect.X + (column * width), rect.Y + (row * rowHeight), width, rowHeight);
    }
}
