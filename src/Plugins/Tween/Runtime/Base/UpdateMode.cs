namespace Quv.Glentra;

/// <summary>Which engine step advances an animation; only 0 to 4 have a bucket in the manager.</summary>
public enum UpdateMode
{
    Frame = 0,
    LateFrame = 1,
    FixedStep = 2,
    AfterFixedStep = 3,
    EndOfFrame = 4,
    SelfRoutine = 6,
}
