/*
 * Lets C# code play a Java object: Method registers a delegate under a name and returns the object
 * for chaining, and Call finds that delegate and runs it with the argument array.
 */
using System;
using System.Collections.Generic;

namespace Quv.SDK;

/// <summary>A C# stand-in for a Java object: instance methods and fields registered by name.</summary>
public class JavaStandInObject : IJavaObject
{
    /// <summary>
    /// Names are case-sensitive and hold one delegate each: registering a name again replaces the
    /// earlier one, and overloads must be told apart inside the delegate by its arguments.
    /// </summary>
    private readonly Dictionary<string, Func<object?[], object?>> _methods = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _fields = new(StringComparer.Ordinal);

    public JavaStandInObject(IJavaClass javaClass) => Class = javaClass;

    public IJavaClass Class { get; }

    public JavaStandInObject Method(string methodName, Func<object?[], object?> method)
    {
        _methods[methodName] = method;
        return this;
    }

    public object? Call(string methodName, object?[] args) =>
        _methods.TryGetValue(methodName, out Func<object?[], object?>? method)
            ? method(args)
            : throw new JavaException("java.lang.NoSuchMethodError: " + Class.ClassName + "." + methodName);

    /// <summary>
    /// A field exists once Set has written it, so one set to null returns null, while a name never
    /// set throws.
    /// </summary>
    public object? Get(string fieldName) =>
        _fields.TryGetValue(fieldName, out object? value) ? value : throw new JavaException("java.lang.NoSuchFieldError: " + Class.ClassName + "." + fieldName);

    public void Set(string fieldName, object? value) => _fields[fieldName] = value;
}
