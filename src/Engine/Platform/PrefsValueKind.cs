namespace Engine;

/// <summary>The type a preference was stored with; the getters of another type do not read it.</summary>
public enum PrefsValueKind
{
    Int,
    Float,
    String,
}
