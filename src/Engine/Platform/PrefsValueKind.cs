namespace Engine;

/// <summary>The type a preference was stored with; the getters of another type do not read it.</summary>
public enum PrefsValueKind
{
    /// <summary>A 32-bit integer.</summary>
    Int,
    /// <summary>A single-precision float.</summary>
    Float,
    /// <summary>A text (never null).</summary>
    String,
}
