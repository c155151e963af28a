namespace Quv.Frame;

/// <summary>The moment of a contact at which an item runs an effect entry; a <see cref="GameEffect"/> plays every entry whatever its mode.</summary>
public enum GameEffectTriggerMode
{
    None = -1,
    Enter = 0,
    Effect = 1,
    Exit = 2,
    OnlyUseInItem = 9999,
}
