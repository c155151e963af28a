using System;
using System.Globalization;
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>
/// A persistent 32-bit integer. Arithmetic with a plain operand only reads; <c>++</c> and <c>--</c> write the
/// store and return the same object.
/// </summary>
public class sInt : SaveConvertible<int>
{
    public sInt(string key, int defaultValue)
        : base(key, defaultValue)
    {
    }

    public static implicit operator int(sInt value) => value.Value;

    public static implicit operator cInt(sInt value) => value.Value;

    public static bool operator ==(sInt left, sInt right) => left.Value == right.Value;

    public static bool operator !=(sInt left, sInt right) => !(left == right);

    public static int operator +(sInt left, int right) => unchecked(left.Value + right);

    public static int operator -(sInt left, int right) => unchecked(left.Value - right);

    public static int operator *(sInt left, int right) => unchecked(left.Value * right);

    /// <summary>Integer division truncating toward zero; a zero divisor gives 0 rather than failing in game logic.</summary>
    public static int operator /(sInt left, int right) => SaveArithmetic.Divide(left.Value, right);

    public static sInt operator ++(sInt value)
    {
        value.Value = unchecked(value.Value + 1);
        return value;
    }

    public static sInt operator --(sInt value)
    {
        value.Value = unchecked(value.Value - 1);
        return value;
    }

    /// <summary>
    /// Keeps the stored value within [<paramref name="minimum"/>, <paramref name="maximum"/>], for a
    /// value read from a file a user or a fault may have changed: a number outside is replaced by the
    /// nearer bound, a stored text that is no number by the default (also kept within the bounds). Each
    /// replacement is written back and logged as one warning naming the key. Call it before the first
    /// read: the general conversion would read such a text as 0. Answers whether the value was replaced.
    /// </summary>
    public bool Clamp(int minimum, int maximum)
    {
        if (minimum > maximum)
        {
            throw new ArgumentException("The minimum " + minimum + " of " + Key + " is above its maximum " + maximum + ".", nameof(minimum));
        }

        string? text = SaveData.GetValue<string?>(SaveModule, Key, null);
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        int replacement;
        string why;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long whole))
        {
            if (whole >= minimum && whole <= maximum)
            {
                return false;
            }

            replacement = (int)Math.Clamp(whole, minimum, maximum);
            why = "outside " + minimum.ToString(CultureInfo.InvariantCulture) + " .. " + maximum.ToString(CultureInfo.InvariantCulture);
        }
        else if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double real) && !double.IsNaN(real) && real == Math.Floor(real))
        {
            replacement = (int)Math.Clamp(real, minimum, maximum);
            why = "outside " + minimum.ToString(CultureInfo.InvariantCulture) + " .. " + maximum.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            replacement = Math.Clamp(DefaultValue, minimum, maximum);
            why = "not a whole number";
        }

        Engine.Log.Warning("Saved value \"" + Key + "\" is \"" + text + "\", " + why + ": " + replacement.ToString(CultureInfo.InvariantCulture) + " is used instead.");
        Value = replacement;
        return true;
    }

    public bool Equals(int other) => Value.Equals(other);

    /// <summary>Compares through the masked type's own equality.</summary>
    public bool Equals(cInt other) => ((cInt)Value) == other;

    /// <summary>The argument taken as a sInt; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sInt)obj!;

    public override int GetHashCode() => Value.GetHashCode();
}
