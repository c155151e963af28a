namespace Quv.SDK;

/// <summary>A Java object: instance calls (int, bool, string or object results; Java string arrays as string arrays) and fields.</summary>
public interface IJavaObject
{
    IJavaClass Class { get; }

    object? Call(string methodName, object?[] args);

    object? Get(string fieldName);

    void Set(string fieldName, object? value);
}
