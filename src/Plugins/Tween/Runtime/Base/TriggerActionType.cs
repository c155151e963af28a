namespace Quv.Glentra;

/// <summary>The control a trigger applies to its player.</summary>
public enum TriggerActionType
{
    Play = 0,
    PlayBackward = 1,
    Pause = 2,
    Resume = 3,
    Stop = 4,
}
