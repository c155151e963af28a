using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Parameter bags attached to any object: one process-wide map from a target to its key-value bag.
/// Targets and keys compare by equality (identity for scene objects). A bag lives until
/// <see cref="RemoveParam(object)"/> drops it: nothing removes it when its target is destroyed, so
/// callers that attach to pooled objects take their values back (<see cref="GetAndRemoveParam{T}"/>).
/// Every bag is forgotten when the engine resets. Main thread only.
/// </summary>
public static class ObjectParam
{
    private static readonly Dictionary<object, Dictionary<object, object?>> Bags = new();

    static ObjectParam() => EngineReset.Register(Bags.Clear);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> in the target's bag, replacing an earlier value.</summary>
    public static void SetParam(object target, object key, object? value) => Bag(target)[key] = value;

    /// <summary>The value under <paramref name="key"/>; the default when it is absent or none. A value of another type throws <see cref="System.InvalidCastException"/>.</summary>
    public static T GetParam<T>(object target, object key, T defaultValue = default!)
    {
        if (!Bag(target).TryGetValue(key, out object? value) || value is null)
        {
            return defaultValue;
        }

        return (T)value;
    }

    /// <summary><see cref="GetParam{T}"/>, then the key is removed.</summary>
    public static T GetAndRemoveParam<T>(object target, object key, T defaultValue = default!)
    {
        T value = GetParam(target, key, defaultValue);
        RemoveParam(target, key);
        return value;
    }

    public static void RemoveParam(object target, object key) => Bag(target).Remove(key);

    /// <summary>Drops the target's whole bag.</summary>
    public static void RemoveParam(object target) => Bags.Remove(target);

    private static Dictionary<object, object?> Bag(object target)
    {
        if (!Bags.TryGetValue(target, out Dictionary<object, object?>? bag))
        {
            bag = new Dictionary<object, object?>();
            Bags.Add(target, bag);
        }

        return bag;
    }
}
