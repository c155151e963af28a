using System;
using System.Globalization;

namespace Quv.SDK;

/// <summary>
/// Calls on one Java object through the Java bridge (<see cref="SdkServices.JavaBridge"/>): the object
/// a static method of the class returns, kept for the helper's life; instance and static calls with
/// int, bool, string or object results, and fields.
/// </summary>
public class AndroidHelper
{
    private static readonly object?[] NoArgs = Array.Empty<object?>();

    /// <summary>Loads <paramref name="packageName"/> and keeps what its static <paramref name="staticMethodName"/> returns.</summary>
    public AndroidHelper(string packageName, string staticMethodName)
    {
        PackageName = packageName;
        StaticMethodName = staticMethodName;
        JavaClass = SdkServices.JavaBridge.FindClass(packageName);
        JavaInstance = JavaClass.CallStatic(staticMethodName, NoArgs) as IJavaObject
            ?? throw new JavaException(packageName + "." + staticMethodName + " returned no object");
    }

    public string PackageName { get; }

    public string StaticMethodName { get; }

    public IJavaClass JavaClass { get; }

    public IJavaObject JavaInstance { get; }

    public void Invoke(string method) => JavaInstance.Call(method, NoArgs);

    public void Invoke(string method, params object?[] args) => JavaInstance.Call(method, args);

    public T Invoke<T>(string method) => As<T>(JavaInstance.Call(method, NoArgs));

    public T Invoke<T>(string method, params object?[] args) => As<T>(JavaInstance.Call(method, args));

    /// <summary>Calls <paramref name="method"/> with two arguments: its own name and a Java array of <paramref name="values"/>.</summary>
    public void Invoke(string method, string[] values) => JavaInstance.Call(method, new object?[] { method, values });

    public void InvokeStatic(string method, params object?[] args) => JavaClass.CallStatic(method, args);

    public T InvokeStatic<T>(string method, params object?[] args) => As<T>(JavaClass.CallStatic(method, args));

    public T Get<T>(string field) => As<T>(JavaInstance.Get(field));

    public T GetStatic<T>(string field) => As<T>(JavaClass.GetStatic(field));

    public void Set<T>(string field, T value) => JavaInstance.Set(field, value);

    public void SetStatic<T>(string field, T value) => JavaClass.SetStatic(field, value);

    /// <summary>A Java result as <typeparamref name="T"/>: the value itself, a number or boolean converted in the invariant culture, or the type's default for none.</summary>
    private static T As<T>(object? value)
    {
        if (value is T typed)
        {
            return typed;
        }

        if (value is null)
        {
            return default!;
        }

        Type target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (target == typeof(string))
        {
            return (T)(object)Convert.ToString(value, CultureInfo.InvariantCulture)!;
        }

        if (value is IConvertible && (target.IsPrimitive || target == typeof(decimal)))
        {
            return (T)Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        }

        throw new JavaException("a " + value.GetType().Name + " result cannot be read as " + typeof(T).Name);
    }
}
