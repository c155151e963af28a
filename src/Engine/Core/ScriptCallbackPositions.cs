using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A script's one-based position in each per-frame callback list (0: not in it), stored inside the
/// script itself so that the frame's walk and a leave touch no other object.
/// </summary>
[InlineArray(6)]
internal struct ScriptCallbackPositions
{
    private int _first;
}
