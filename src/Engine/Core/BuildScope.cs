using System;

namespace Engine;

/// <summary>
/// Marks the code that builds a scene or a template. While a scope is open, listeners added to an
/// <see cref="EngineEvent"/> are persistent: they belong to what is built, survive
/// <c>RemoveAllListeners</c> and are carried into copies made by <c>Instantiate</c>, just like wiring
/// that a designer would have saved with the scene.
/// </summary>
/// <remarks>
/// Component callbacks that run while something is built (an <c>OnCreated</c> inside the builder,
/// callbacks of a copy being instantiated) are run-time code: the engine runs them inside
/// <see cref="Suspend"/>, so what they add stays a run-time listener.
/// </remarks>
public static class BuildScope
{
    private static int depth;

    /// <summary>Whether listeners added now become persistent.</summary>
    public static bool IsOpen => depth > 0;

    /// <summary>Opens a scope until the returned handle is disposed; scopes nest.</summary>
    public static Handle Open()
    {
        int previous = depth;
        depth = previous + 1;
        return new Handle(previous);
    }

    /// <summary>Closes every open scope until the returned handle is disposed.</summary>
    public static Handle Suspend()
    {
        int previous = depth;
        depth = 0;
        return new Handle(previous);
    }

    internal static void ResetForTests() => depth = 0;

    /// <summary>Restores the depth that was in force when the scope was opened or suspended.</summary>
    public readonly struct Handle : IDisposable
    {
        private readonly int restoreTo;

        internal Handle(int restoreTo) => this.restoreTo = restoreTo;

        /// <summary>Puts the depth back; dispose each handle once, innermost first, as <c>using</c> does.</summary>
        public void Dispose() => depth = restoreTo;
    }
}
