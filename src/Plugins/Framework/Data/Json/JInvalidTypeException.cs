using System;

namespace Quv.Data.Json;

/// <summary>A document-model operation that the token's kind does not answer, or a value that has no token form.</summary>
public class JInvalidTypeException : JsonException
{
    public JInvalidTypeException(JToken token, string label)
        : base("Try to do " + label + "() on " + token.Type + " token! (name=\"" + token.Name + "\")")
    {
    }

    public JInvalidTypeException(object? value, Type type)
        : base("Can not cast from " + (value is null ? "null" : value.GetType().FullName) + " to " + type.FullName + "!")
    {
    }

    public JInvalidTypeException(string message)
        : base(message)
    {
    }
}
