/*
 * Builds its message from the rejected index and the array's count and name at that moment, or
 * takes finished text; a null name shows as empty quotes.
 */
using System.Globalization;

namespace Quv.Data.Json;

/// <summary>An index outside a <see cref="JArray"/>.</summary>
public class JIndexOutOfRangeException : JsonException
{
    public JIndexOutOfRangeException(JArray array, int index)
        : base("Index " + index.ToString(CultureInfo.InvariantCulture) + " out of array range! (count="
            + array.Count.ToString(CultureInfo.InvariantCulture) + ",name=\"" + array.Name + "\")")
    {
    }

    public JIndexOutOfRangeException(string message)
        : base(message)
    {
    }
}
