namespace Quv.Frame;

/// <summary>How often an item takes effect.</summary>
public enum ItemEffectMode
{
    /// <summary>The first entry only; the next entry after it switches the item off.</summary>
    Once = 0,

    /// <summary>Every entry that passes the conditions.</summary>
    UnLimit = 1,

    /// <summary>The first <see cref="ItemBase.EffectCount"/> entries (no limit at 0 or less).</summary>
    Count = 2,

    /// <summary>Every entry, and once per <see cref="ItemBase.EffectInterval"/> while the target stays.</summary>
    Stay = 3,
}
