namespace Quv.SDK;

/// <summary>A Java class: static calls (int, bool, string or object results, object results being <see cref="IJavaObject"/>s) and static fields.</summary>
public interface IJavaClass
{
    string ClassName { get; }

    object? CallStatic(string methodName, object?[] args);

    object? GetStatic(string fieldName);

    void SetStatic(string fieldName, object? value);
}
