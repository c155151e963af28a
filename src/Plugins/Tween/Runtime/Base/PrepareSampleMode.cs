namespace Quv.Glentra;

/// <summary>When a player's animation applies its start state before playing.</summary>
public enum PrepareSampleMode
{
    None = 0,
    OnCreated = 1,
    OnActivated = 2,
    OnStarted = 3,
}
