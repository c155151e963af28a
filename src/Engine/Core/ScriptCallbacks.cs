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
}
