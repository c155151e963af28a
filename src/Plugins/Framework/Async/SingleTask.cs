using System;

namespace Quv.Async;

/// <summary>One step of an <see cref="AsyncTask{T}"/>: an action run once, done when its condition holds.</summary>
public class SingleTask
{
    private static readonly Func<bool> _defaultCheck = static () => true;

    private bool _executing;

    public SingleTask()
        : this(null, null)
    {
    }

    public SingleTask(Action? action, Func<bool>? condition = null)
    {
        Action = static () => { };
        if (action is not null)
        {
            Action += action;
        }

        Condition = condition ?? _defaultCheck;
    }

    /// <summary>Never missing: an empty action with the constructor's action added.</summary>
    public Action Action { get; set; }

    /// <summary>The done test; missing means always done.</summary>
    public Func<bool> Condition { get; set; }

    /// <summary>Runs the action the first time only.</summary>
    public void Execute()
    {
        if (_executing)
        {
            return;
        }

        _executing = true;
        Action();
    }

    public bool Check() => Condition();
}
