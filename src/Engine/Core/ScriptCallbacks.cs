using System;

namespace Engine;

/// <summary>The callbacks a script class overrides; the engine only calls those.</summary>
[Flags]
internal enum ScriptCallbacks
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    FixedStep = 4,
    AppFocus = 8,
    AppPause = 16,
    AppQuit = 32,
    OverlapBegin = 1 << 6,
    OverlapStay = 1 << 7,
    OverlapEnd = 1 << 8,
    ContactBegin = 1 << 9,
    ContactStay = 1 << 10,
    ContactEnd = 1 << 11,
    OverlapBegin2D = 1 << 12,
    OverlapStay2D = 1 << 13,
    OverlapEnd2D = 1 << 14,
    ContactBegin2D = 1 << 15,
    ContactStay2D = 1 << 16,
    ContactEnd2D = 1 << 17,
}
