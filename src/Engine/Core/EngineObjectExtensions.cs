using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// The explicit missing test: engine references are compared as plain references, so code that means
/// "none or destroyed" says so with <see cref="IsMissing"/>.
/// </summary>
public static class EngineObjectExtensions
{
    /// <summary>True when <paramref name="obj"/> is null or has been destroyed.</summary>
    public static bool IsMissing([NotNullWhen(false)] this EngineObject? obj)
    {
        return obj is null || obj.IsDestroyed;
    }

    /// <summary>True when <paramref name="obj"/> is not null and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj)
    {
        return obj is not null && !obj.IsDestroyed;
    }
}
