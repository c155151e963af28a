namespace Quv.Frame;

/// <summary>When an item removes itself from play.</summary>
public enum ItemDeSpawnMode
{
    /// <summary>Never by itself.</summary>
    None = 0,

    /// <summary>After every entry, whether it took effect or not.</summary>
    Effect = 1,

    /// <summary>When the target leaves; also after an entry that found the item used up.</summary>
    Exit = 2,
}
