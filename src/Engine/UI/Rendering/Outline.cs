using System.Collections.Generic;

namespace Engine.UI;

/// <summary>A shadow drawn four times, at (±x, ±y), so the graphic gets an outline.</summary>
public sealed class Outline : Shadow
{
    /// <inheritdoc/>
    protected override void AddCopies(List<UIVertex> stream, int count)
    {
        Vector2 d = EffectDistance;
        AddCopy(stream, stream.Count - count, count, d.X, d.Y);
        AddCopy(stream, stream.Count - count, count, d.X, -d.Y);
        AddCopy(stream, stream.Count - count, count, -d.X, d.Y);
        AddCopy(stream, stream.Count - count, count, -d.X, -d.Y);
    }
}
