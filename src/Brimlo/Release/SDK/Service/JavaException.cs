using System;

namespace Quv.SDK;

/// <summary>A failure the Java side reports: a missing class, method or field, or an exception thrown there.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string message)
        : base(message)
    {
    }

    public JavaException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
