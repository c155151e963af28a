using System;
using System.Collections;

namespace Engine;

/// <summary>
/// The handle of a running routine, returned by <see cref="ScriptComponent.StartRoutine(IEnumerator)"/>.
/// Handing it out from another routine parks that one until this one is done.
/// </summary>
public sealed class Routine : ITokenHolder
{
    private IEnumerator[] _stack = new IEnumerator[2];
    private int _depth;

    internal Routine(ScriptComponent owner, IEnumerator root, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
        Root = root;
        _stack[0] = root;
        _depth = 1;
    }

    /// <summary>True once the routine has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True while the routine is still running.</summary>
    public bool IsRunning => !IsDone;

    int[] ITokenHolder.ListTokens => ListTokens;

    internal int[] ListTokens { get; } = new int[1];

    internal ScriptComponent Owner { get; }

    internal string? MethodName { get; }

    internal IEnumerator Root { get; }

    internal IEnumerator Top => _stack[_depth - 1];

    internal int Depth => _depth;

    /// <summary>The list the routine is parked in, or null while it is not parked.</summary>
    internal TokenList<Routine>? ParkedIn { get; set; }

    internal RoutineWaitKind WaitKind { get; set; }

    internal object? WaitObject { get; set; }

    internal int WaitFrame { get; set; }

    internal double WaitStart { get; set; }

    internal void Push(IEnumerator nested)
    {
        if (_depth == _stack.Length)
        {
            Array.Resize(ref _stack, _stack.Length * 2);
        }

        _stack[_depth++] = nested;
    }

    internal void Pop()
    {
        _stack[--_depth] = null!;
    }

    internal void MarkDone()
    {
        IsDone = true;
        Array.Clear(_stack, 0, _depth);
        _depth = 0;
        WaitObject = null;
    }
}
