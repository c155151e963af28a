using System;

namespace Engine;

/// <summary>
/// An open construction: while it lasts, new root objects go to its target (a scene being built, or
/// no scene for a template). Dispose in the reverse order of opening; disposing a scene's scope
/// releases the held callbacks of that scene (creation and activation, in root order, depth-first).
/// </summary>
internal readonly struct ConstructionScope : IDisposable
{
    private readonly int _depth;

    internal ConstructionScope(int depth)
    {
        _depth = depth;
    }

    public void Dispose()
    {
        SceneRegistry.EndConstruction(_depth);
    }
}
