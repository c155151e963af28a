using System;
using System.Globalization;

namespace Quv.Data.Json;

/// <summary>
/// The one error type of the JSON layer: the writer, the reader and the mapper raise it with fixed
/// messages so that callers can tell malformed text or misuse from other failures.
/// </summary>
public class JsonException : ApplicationException
{
    public JsonException()
    {
    }

    public JsonException(string message)
        : base(message)
    {
    }

    public JsonException(string message, Exception? innerException)
        : base(message, innerException)
    {
    }

    internal JsonException(ParserToken token)
        : base(TokenMessage(token))
    {
    }

    internal JsonException(ParserToken token, Exception? innerException)
        : base(TokenMessage(token), innerException)
    {
    }

    /// <summary>"Invalid character" for the character code <paramref name="c"/>.</summary>
    public JsonException(int c)
        : base(CharacterMessage(c))
    {
    }

    public JsonException(int c, Exception? innerException)
        : base(CharacterMessage(c), innerException)
    {
    }

    private static string TokenMessage(ParserToken token)
    {
        // Single characters are their own token codes; they read better as numbers than as names.
        string name = Enum.IsDefined(token) ? token.ToString() : ((int)token).ToString(CultureInfo.InvariantCulture);
        return "Invalid token '" + name + "' in input string";
    }

    private static string CharacterMessage(int c)
    {
        string text = c < 0 ? string.Empty : ((char)c).ToString();
        return "Invalid character '" + text + "' in input string";
    }
}
