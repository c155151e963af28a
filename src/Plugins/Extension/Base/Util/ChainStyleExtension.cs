using System;

namespace Quv.Extension;

/// <summary>
/// Control flow written as a chain of calls on a value: actions, branches, loops and case selection.
/// Every function but the selection family returns its target.
/// </summary>
/// <remarks>
/// With a lambda whose parameter type is not written, some shapes match more than one form
/// (an action on the target and an action on the result, for example); write the parameter type
/// (<c>(bool ok) =&gt; ...</c>) to choose. <c>Do(target)</c> with no actions names both list forms:
/// pass <c>new Action[0]</c>.
/// </remarks>
public static class ChainStyleExtension
{
    public static T Do<T>(this T target, params Action[] actions)
    {
        foreach (Action action in actions)
        {
            action();
        }

        return target;
    }

    public static T Do<T>(this T target, params Action<T>[] actions)
    {
        foreach (Action<T> action in actions)
        {
            action(target);
        }

        return target;
    }

    public static T If<T>(this T target, Func<bool> predicate, Action successAction)
    {
        bool result = predicate();
        if (result)
        {
            successAction();
        }

        return target;
    }

    public static T If<T>(this T target, Func<bool> predicate, Action successAction, Action failAction)
    {
        bool result = predicate();
        if (result)
        {
            successAction();
        }
        else
        {
            failAction();
        }

        return target;
    }

    public static T If<T>(this T target, Func<bool> predicate, Action<T> successAction)
    {
        bool result = predicate();
        if (result)
        {
            successAction(target);
        }

        return target;
    }

    public static T If<T>(this T target, Func<bool> predicate, Action<T> successAction, Action<T> failAction)
    {
        bool result = predicate();
        if (result)
        {
            successAction(target);
        }
        else
        {
            failAction(target);
        }

        return target;
    }

    public static T If<T>(this T target, Func<bool> predicate, Action<bool> action)
    {
        bool result = predicate();
        action(result);

        return target;
    }

    public static T If<T>(this T target, Func<bool> predicate, Action<T, bool> action)
    {
        bool result = predicate();
        action(target, result);

        return target;
    }

    public static T If<T>(this T target, Func<T, bool> predicate, Action successAction)
    {
        bool result = predicate(target);
        if (result)
        {
            successAction();
        }

        return target;
    }

    public static T If<T>(this T target, Func<T, bool> predicate, Action successAction, Action failAction)
    {
        bool result = predicate(target);
        if (result)
        {
            successAction();
        }
        else
        {
            failAction();
        }

        return target;
    }

    public static T If<T>(this T target, Func<T, bool> predicate, Action<T> successAction)
    {
        bool result = predicate(target);
        if (result)
        {
            successAction(target);
        }

        return target;
    }

    public static T If<T>(this T target, Func<T, bool> predicate, Action<T> successAction, Action<T> failAction)
    {
        bool result = predicate(target);
        if (result)
        {
            successAction(target);
        }
        else
        {
            failAction(target);
        }

        return target;
    }

    public static T If<T>(this T target, Func<T, bool> predicate, Action<bool> action)
    {
        bool result = predicate(target);
        action(result);

        return target;
    }

    public static T If<T>(this T target, Func<T, bool> predicate, Action<T, bool> action)
    {
        bool result = predicate(target);
        action(target, result);

        return target;
    }

    /// <summary>Tests before each round, so the actions may never run.</summary>
    public static T While<T>(this T target, Func<bool> predicate, params Action[] actions) where T : class
    {
        while (predicate())
        {
            foreach (Action action in actions)
            {
                action();
            }
        }

        return target;
    }

    /// <summary>Runs the actions once before the first test.</summary>
    public static T DoWhile<T>(this T target, Func<bool> predicate, params Action[] actions) where T : class
    {
        do
        {
            foreach (Action action in actions)
            {
                action();
            }
        }
        while (predicate());

        return target;
    }

    /// <summary>Tests before each round, so the actions may never run.</summary>
    public static T While<T>(this T target, Func<bool> predicate, params Action<T>[] actions) where T : class
    {
        while (predicate())
        {
            foreach (Action<T> action in actions)
            {
                action(target);
            }
        }

        return target;
    }

    /// <summary>Runs the actions once before the first test.</summary>
    public static T DoWhile<T>(this T target, Func<bool> predicate, params Action<T>[] actions) where T : class
    {
        do
        {
            foreach (Action<T> action in actions)
            {
                action(target);
            }
        }
        while (predicate());

        return target;
    }

    /// <summary>Tests before each round, so the actions may never run.</summary>
    public static T While<T>(this T target, Func<T, bool> predicate, params Action[] actions) where T : class
    {
        while (predicate(target))
        {
            foreach (Action action in actions)
            {
                action();
            }
        }

        return target;
    }

    /// <summary>Runs the actions once before the first test.</summary>
    public static T DoWhile<T>(this T target, Func<T, bool> predicate, params Action[] actions) where T : class
    {
        do
        {
            foreach (Action action in actions)
            {
                action();
            }
        }
        while (predicate(target));

        return target;
    }

    /// <summary>Tests before each round, so the actions may never run.</summary>
    public static T While<T>(this T target, Func<T, bool> predicate, params Action<T>[] actions) where T : class
    {
        while (predicate(target))
        {
            foreach (Action<T> action in actions)
            {
                action(target);
            }
        }

        return target;
    }

    /// <summary>Runs the actions once before the first test.</summary>
    public static T DoWhile<T>(this T target, Func<T, bool> predicate, params Action<T>[] actions) where T : class
    {
        do
        {
            foreach (Action<T> action in actions)
            {
                action(target);
            }
        }
        while (predicate(target));

        return target;
    }

    public static T For<T>(this T target, int count, Action<int> action) => For(target, 0, count, 1, action);

    public static T For<T>(this T target, int from, int to, Action<int> action) => For(target, from, to, 1, action);

    /// <summary>
    /// Calls <paramref name="action"/> for from, from + step, ... below <paramref name="to"/>. A step of 0
    /// or less on a non-empty range is refused (it would never reach the end); an index past the
    /// 32-bit range ends the loop.
    /// </summary>
    public static T For<T>(this T target, int from, int to, int step, Action<int> action)
    {
        if (step <= 0 && from < to)
        {
            throw new ArgumentOutOfRangeException(nameof(step), step, "The step must be positive to reach the end of the range.");
        }

        for (long i = from; i < to; i += step)
        {
            action((int)i);
        }

        return target;
    }

    public static T For<T>(this T target, int count, Action<int, T> action) => For(target, 0, count, 1, action);

    public static T For<T>(this T target, int from, int to, Action<int, T> action) => For(target, from, to, 1, action);

    /// <summary>
    /// Calls <paramref name="action"/> for from, from + step, ... below <paramref name="to"/>. A step of 0
    /// or less on a non-empty range is refused (it would never reach the end); an index past the
    /// 32-bit range ends the loop.
    /// </summary>
    public static T For<T>(this T target, int from, int to, int step, Action<int, T> action)
    {
        if (step <= 0 && from < to)
        {
            throw new ArgumentOutOfRangeException(nameof(step), step, "The step must be positive to reach the end of the range.");
        }

        for (long i = from; i < to; i += step)
        {
            action((int)i, target);
        }

        return target;
    }

    public static SwitchCase<TCase, TOther> Switch<TCase, TOther>(this TCase @case, Action<TOther> action) where TCase : IEquatable<TCase> =>
        new SwitchCase<TCase, TOther>(@case, action);

    /// <summary>Calls the selector once, at once, whether or not cases follow.</summary>
    public static SwitchCase<TCase, TOther> Switch<TInput, TCase, TOther>(this TInput input, Func<TInput, TCase> selector, Action<TOther> action)
        where TCase : IEquatable<TCase> =>
        new SwitchCase<TCase, TOther>(selector(input), action);

    public static SwitchCase<TCase, TOther>? Case<TCase, TOther>(this SwitchCase<TCase, TOther>? switchCase, TCase option, TOther other)
        where TCase : IEquatable<TCase> =>
        Case(switchCase, option, other, true);

    public static SwitchCase<TCase, TOther>? Case<TCase, TOther>(this SwitchCase<TCase, TOther>? switchCase, TCase option, TOther other, bool bBreak)
        where TCase : IEquatable<TCase> =>
        Case(switchCase, value => value.Equals(option), other, bBreak);

    public static SwitchCase<TCase, TOther>? Case<TCase, TOther>(this SwitchCase<TCase, TOther>? switchCase, Func<TCase, bool> predicate, TOther other)
        where TCase : IEquatable<TCase> =>
        Case(switchCase, predicate, other, true);

    /// <summary>A matching case runs the action with <paramref name="other"/> and, with <paramref name="bBreak"/>, ends the chain (null).</summary>
    public static SwitchCase<TCase, TOther>? Case<TCase, TOther>(this SwitchCase<TCase, TOther>? swichCase, Func<TCase, bool> predicate, TOther other, bool bBreak)
        where TCase : IEquatable<TCase>
    {
        if (swichCase is null)
        {
            return null;
        }

        if (!predicate(swichCase.Value))
        {
            return swichCase;
        }

        swichCase.Action(other);
        return bBreak ? null : swichCase;
    }

    public static SwitchCase<TCase, TOther>? Default<TCase, TOther>(this SwitchCase<TCase, TOther>? switchCase, TOther other)
    {
        if (switchCase is null)
        {
            return null;
        }

        switchCase.Action(other);
        return switchCase;
    }

    /// <summary>A running case selection: the value under test and what a matching case runs.</summary>
    public class SwitchCase<TCase, TOther>
    {
        public SwitchCase(TCase value, Action<TOther> action)
        {
            Value = value;
            Action = action;
        }

        public TCase Value { get; private set; }

        public Action<TOther> Action { get; private set; }
    }
}
