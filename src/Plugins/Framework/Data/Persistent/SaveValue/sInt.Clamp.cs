using System;
using System.Globalization;

namespace Quv.Data.Persistent;

// What only sInt offers: the repair of a saved counter read from a file. The members every persistent
// number shares are generated into sInt.cs.
public partial class sInt
{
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
}
