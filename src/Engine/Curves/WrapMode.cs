namespace Engine;

/// <summary>What a curve does before its first key and after its last one.</summary>
public enum WrapMode
{
    /// <summary>Same as <see cref="Clamp"/> for curves.</summary>
    Default = 0,

    /// <summary>Holds the first or last key's value.</summary>
    Clamp = 1,

    /// <summary>Same as <see cref="Clamp"/>.</summary>
    Once = 1,

    /// <summary>Repeats the keyed range.</summary>
    Loop = 2,

    /// <summary>Runs the keyed range forwards, then backwards.</summary>
    PingPong = 4,

    /// <summary>Same as <see cref="Clamp"/> for curves.</summary>
    ClampForever = 8,
}
