using System;
using System.Collections.Generic;

namespace Quv.SDK;

/// <summary>
/// A C# stand-in for a Java class: static methods and fields registered by name. A call to a method
/// it does not have is a <see cref="JavaException"/>, as on the Java side.
/// </summary>
public class JavaStandInClass : IJavaClass
{
    private readonly Dictionary<string, Func<object?[], object?>> _methods = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _fields = new(StringComparer.Ordinal);

    public JavaStandInClass(string className) => ClassName = className;

    public string ClassName { get; }

    public JavaStandInClass Static(string methodName, Func<object?[], object?> method)
    {
        _methods[methodName] = method;
        return this;
    }

    public object? CallStatic(string methodName, object?[] args) =>
        _methods.TryGetValue(methodName, out Func<object?[], object?>? method)
            ? method(args)
            : throw new JavaException("java.lang.NoSuchMethodError: " + ClassName + "." + methodName);

    public object? GetStatic(string fieldName) =>
        _fields.TryGetValue(fieldName, out object? value) ? value : throw new JavaException("java.lang.NoSuchFieldError: " + ClassName + "." + fieldName);

    public void SetStatic(string fieldName, object? value) => _fields[fieldName] = value;
}
