namespace Engine;

/// <summary>What a parked routine is waiting for.</summary>
internal enum RoutineWaitKind
{
    None,
    NextFrame,
    Custom,
    ScaledSeconds,
    RealtimeSeconds,
    OtherRoutine,
    EndOfFrame,
    AfterFixedStep,
}
