namespace Quv.Glentra;

/// <summary>The order in which the characters of a per-character effect run.</summary>
public enum TextOrderMode
{
    /// <summary>Text order.</summary>
    Normal = 0,

    /// <summary>A random order shared by every such effect on the same text.</summary>
    UniformRandom = 1,

    /// <summary>A random order of this effect's own.</summary>
    SelfRandom = 2,
}
