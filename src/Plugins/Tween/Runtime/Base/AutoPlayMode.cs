namespace Quv.Glentra;

/// <summary>When a player's animation starts by itself.</summary>
public enum AutoPlayMode
{
    None = 0,
    OnCreated = 1,
    OnActivated = 2,
    OnStarted = 3,
    Trigger = 4,
}
