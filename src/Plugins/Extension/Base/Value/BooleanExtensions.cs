/*
 * Lets a condition be written as a chain of calls on a bool, read from left to right. Each
 * combinator has a form taking a second bool and forms taking a predicate with zero to five
 * arguments, handed over separately so that a caller can pass an existing method without wrapping
 * it in a lambda. The predicate forms share two steps: return early if the receiver settles the
 * result, otherwise check the predicate for null and call it. Chaining ignores operator
 * precedence: a.Or(b).And(c) means (a || b) && c. The overloads do not call one another, so a
 * changed rule must be repeated in each.
 */
using System;

namespace Quv.Extension;

/// <summary>
/// Yes/No and 1/0 conversions and four lazy combinators. The predicate forms call the predicate only
/// when the receiver does not already decide; a missing predicate counts as a false second term,
/// also in the negated forms, so AndNot(true, null) and OrNot(false, null) are false.
/// </summary>
public static class BooleanExtensions
{
    /// <summary>
    /// The words are fixed and do not follow the culture; they also differ from the True and False
    /// that bool.ToString gives.
    /// </summary>
    public static string ToYesNoString(this bool boolean) => boolean ? "Yes" : "No";

    public static int ToBinaryNumber(this bool boolean) => boolean ? 1 : 0;

    /// <summary>
    /// The argument is evaluated before the call, so a costly or throwing expression runs even when
    /// the receiver is false; the predicate forms defer that work.
    /// </summary>
    public static bool And(this bool boolean, bool other) => boolean && other;

    public static bool And(this bool boolean, Func<bool>? other)
    {
        // Returning here lets the predicate rely on the receiver being true, as in (s !=
        // null).And(() => s.Length > 0), where a null s is never dereferenced.
        if (!boolean)
        {
            return false;
        }

        return other is not null && other();
    }

    /// <summary>
    /// Only the call of the predicate is deferred. The value is computed by the caller beforehand,
    /// so (s != null).And(test, s.Length) still throws for a null s.
    /// </summary>
    public static bool And<T>(this bool boolean, Func<T, bool>? other, T value)
    {
        if (!boolean)
        {
            return false;
        }

        return other is not null && other(value);
    }

    public static bool And<T1, T2>(this bool boolean, Func<T1, T2, bool>? other, T1 value1, T2 value2)
    {
        if (!boolean)
        {
            return false;
        }

        return other is not null && other(value1, value2);
    }

    public static bool And<T1, T2, T3>(this bool boolean, Func<T1, T2, T3, bool>? other, T1 value1, T2 value2, T3 value3)
    {
        if (!boolean)
        {
            return false;
        }

        return other is not null && other(value1, value2, value3);
    }

    public static bool And<T1, T2, T3, T4>(this bool boolean, Func<T1, T2, T3, T4, bool>? other, T1 value1, T2 value2, T3 value3, T4 value4)
    {
        if (!boolean)
        {
            return false;
        }

        return other is not null && other(value1, value2, value3, value4);
    }

    public static bool And<T1, T2, T3, T4, T5>(this bool boolean, Func<T1, T2, T3, T4, T5, bool>? other, T1 value1, T2 value2, T3 value3, T4 value4, T5 value5)
    {
        if (!boolean)
        {
            return false;
        }

        return other is not null && other(value1, value2, value3, value4, value5);
    }

    /// <summary>
    /// As with the bool form of And, the second operand is already computed when this runs, even
    /// for a true receiver.
    /// </summary>
    public static bool Or(this bool boolean, bool other) => boolean || other;

    public static bool Or(this bool boolean, Func<bool>? other)
    {
        if (boolean)
        {
            return true;
        }

        // The receiver is false here, so the predicate alone decides, and an exception it throws
        // reaches the caller. A null predicate leaves the receiver's value unchanged, whereas in
        // And it turns true into false.
        return other is not null && other();
    }

    public static bool Or<T>(this bool boolean, Func<T, bool>? other, T value)
    {
        if (boolean)
        {
            return true;
        }

        return other is not null && other(value);
    }

    public static bool Or<T1, T2>(this bool boolean, Func<T1, T2, bool>? other, T1 value1, T2 value2)
    {
        if (boolean)
        {
            return true;
        }

        return other is not null && other(value1, value2);
    }

    public static bool Or<T1, T2, T3>(this bool boolean, Func<T1, T2, T3, bool>? other, T1 value1, T2 value2, T3 value3)
    {
        if (boolean)
        {
            return true;
        }

        return other is not null && other(value1, value2, value3);
    }

    public static bool Or<T1, T2, T3, T4>(this bool boolean, Func<T1, T2, T3, T4, bool>? other, T1 value1, T2 value2, T3 value3, T4 value4)
    {
        if (boolean)
        {
            return true;
        }

        return other is not null && other(value1, value2, value3, value4);
    }

    public static bool Or<T1, T2, T3, T4, T5>(this bool boolean, Func<T1, T2, T3, T4, T5, bool>? other, T1 value1, T2 value2, T3 value3, T4 value4, T5 value5)
    {
        if (boolean)
        {
            return true;
        }

        return other is not null && other(value1, value2, value3, value4, value5);
    }

    /// <summary>
    /// True for one combination only: receiver true and other false.
    /// </summary>
    public static bool AndNot(this bool boolean, bool other) => boolean && !other;

    public static bool AndNot(this bool boolean, Func<bool>? other)
    {
        if (!boolean)
        {
            return false;
        }

        // The null test stands outside the negation. Negating a combined result instead would turn
        // a missing predicate into true, as the constant false does: true.AndNot(false) is true.
        return other is not null && !other();
    }

    public static bool AndNot<T>(this bool boolean, Func<T, bool>? other, T value)
    {
        if (!boolean)
        {
            return false;
        }

        return other is not null && !other(value);
    }

    public static bool AndNot<T1, T2>(this bool boolean, Func<T1, T2, bool>? other, T1 value1, T2 value2)
    {
        if (!boolean)
        {
            return false;
        }

        return other is not null && !other(value1, value2);
    }

    public static bool AndNot<T1, T2, T3>(this bool boolean, Func<T1, T2, T3, bool>? other, T1 value1, T2 value2, T3 value3)
    {
        if (!boolean)
        {
            return false;
        }

        return other is not null && !other(value1, value2, value3);
    }

    public static bool AndNot<T1, T2, T3, T4>(this bool boolean, Func<T1, T2, T3, T4, bool>? other, T1 value1, T2 value2, T3 value3, T4 value4)
    {
        if (!boolean)
        {
            return false;
        }

        return other is not null && !other(value1, value2, value3, value4);
    }

    public static bool AndNot<T1, T2, T3, T4, T5>(this bool boolean, Func<T1, T2, T3, T4, T5, bool>? other, T1 value1, T2 value2, T3 value3, T4 value4, T5 value5)
    {
        if (!boolean)
        {
            return false;
        }

        return other is not null && !other(value1, value2, value3, value4, value5);
    }

    /// <summary>
    /// False for one combination only: receiver false and other true.
    /// </summary>
    public static bool OrNot(this bool boolean, bool other) => boolean || !other;

    public static bool OrNot(this bool boolean, Func<bool>? other)
    {
        if (boolean)
        {
            return true;
        }

        // A missing predicate gives false here, while false.OrNot(false) gives true, so null and a
        // predicate returning false are not interchangeable.
        return other is not null && !other();
    }

    public static bool OrNot<T>(this bool boolean, Func<T, bool>? other, T value)
    {
        if (boolean)
        {
            return true;
        }

        return other is not null && !other(value);
    }

    public static bool OrNot<T1, T2>(this bool boolean, Func<T1, T2, bool>? other, T1 value1, T2 value2)
    {
        if (boolean)
        {
            return true;
        }

        return other is not null && !other(value1, value2);
    }

    public static bool OrNot<T1, T2, T3>(this bool boolean, Func<T1, T2, T3, bool>? other, T1 value1, T2 value2, T3 value3)
    {
        if (boolean)
        {
            return true;
        }

        return other is not null && !other(value1, value2, value3);
    }

    public static bool OrNot<T1, T2, T3, T4>(this bool boolean, Func<T1, T2, T3, T4, bool>? other, T1 value1, T2 value2, T3 value3, T4 value4)
    {
        if (boolean)
        {
            return true;
        }

        return other is not null && !other(value1, value2, value3, value4);
    }

    public static bool OrNot<T1, T2, T3, T4, T5>(this bool boolean, Func<T1, T2, T3, T4, T5, bool>? other, T1 value1, T2 value2, T3 value3, T4 value4, T5 value5)
    {
        if (boolean)
        {
            return true;
        }

        // With a false receiver and a predicate testing whether the five values sum to more than
        // 10, the values 1, 2, 3, 4, 5 sum to 15 and give false; five ones sum to 5 and give true.
        return other is not null && !other(value1, value2, value3, value4, value5);
    }
}
