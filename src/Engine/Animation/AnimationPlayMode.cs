namespace Engine;

/// <summary>What starting a legacy animation does to the other states (a legacy animation has one layer, so both stop them).</summary>
public enum AnimationPlayMode
{
    StopSameLayer = 0,
    StopAll = 4,
}
