/*
 * Holds one bit per callback, which ScriptTypeInfo.CallbacksOf combines by reflection for a
 * script's class and the ScriptComponent constructor stores in the instance.
 */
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
    Gui = 64,
    DrawGizmos = 128,
    /// <summary>
    /// ScriptTypeInfo.Contacts shifts the begin flag left by one for stay and two for end, so each
    /// trio must keep consecutive bits: 1 &lt;&lt; 8 leads to 1 &lt;&lt; 9 and 1 &lt;&lt; 10.
    /// </summary>
    OverlapBegin = 1 << 8,
    OverlapStay = 1 << 9,
    OverlapEnd = 1 << 10,
    ContactBegin = 1 << 11,
    ContactStay = 1 << 12,
    ContactEnd = 1 << 13,
    OverlapBegin2D = 1 << 14,
    OverlapStay2D = 1 << 15,
    OverlapEnd2D = 1 << 16,
    ContactBegin2D = 1 << 17,
    ContactStay2D = 1 << 18,
    ContactEnd2D = 1 << 19,
}
