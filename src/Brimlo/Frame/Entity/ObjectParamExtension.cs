/*
 * Forwards to one process-wide map, so values set here and through the static class share the same
 * bags.
 */
namespace Quv.Frame;

/// <summary>The operations of <see cref="ObjectParam"/> as extensions on the target.</summary>
public static class ObjectParamExtension
{
    public static void SetParam(this object target, object key, object? value) => ObjectParam.SetParam(target, key, value);

    /// <summary>
    /// Even a read creates an empty bag for a new target, which stays until the whole bag is
    /// removed.
    /// </summary>
    public static T GetParam<T>(this object target, object key, T defaultValue = default!) => ObjectParam.GetParam(target, key, defaultValue);

    public static T GetAndRemoveParam<T>(this object target, object key, T defaultValue = default!) => ObjectParam.GetAndRemoveParam(target, key, defaultValue);

    public static void RemoveParam(this object target, object key) => ObjectParam.RemoveParam(target, key);

    public static void RemoveParam(this object target) => ObjectParam.RemoveParam(target);
}
