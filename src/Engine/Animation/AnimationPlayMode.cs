namespace Engine;

/// <summary>What starting a legacy animation does to the other states (a legacy animation has one layer, so both stop them).</summary>
public enum AnimationPlayMode
{
    /// <summary>Stops the other states before playing (this player has no layers, so every other state).</summary>
    StopSameLayer = 0,
    /// <summary>Stops every other state before playing.</summary>
    StopAll = 4,
}
