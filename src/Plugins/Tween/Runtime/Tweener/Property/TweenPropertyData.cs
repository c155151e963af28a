using System;
using System.Reflection;

namespace Quv.Glentra;

/// <summary>
/// Finds a property or field of a target by its exact, case-sensitive name (instance or static,
/// public or not, declared on the target's run-time type or any base) and reads or writes it as a
/// value of the tweener's type. The lookup runs once per change of target or name, an unsuccessful
/// one included; accessors are compiled once per member and value type, so the steady path neither
/// searches nor boxes.
/// </summary>
/// <remarks>
/// A name that finds nothing is reported once, through <see cref="ZolmoCallback.OnException"/>, when
/// the lookup fails; reads then give the type's default and writes do nothing. A member of another
/// type is read converted when the two types convert (an int as a float) and as the default when they
/// do not; a write that the member cannot take (no conversion, a read-only property or field) fails.
/// Where a property and a field share the name, a write sets both and a read takes the property.
/// </remarks>
[Serializable]
public class TweenPropertyData
{
    public string Property = string.Empty;

    [NonSerialized]
    public object? CacheTarget;

    [NonSerialized]
    public string? CacheProperty;

    [NonSerialized]
    public PropertyInfo? PropertyInfo;

    [NonSerialized]
    public FieldInfo? FieldInfo;

    [NonSerialized]
    private MemberAccessors? _accessors;

    public BindingFlags Flags => TypeCaches.DefaultBindingFlags;

    public T GetValue<T>(object? target)
    {
        if (target == null)
        {
            return default!;
        }

        CacheTargetInfo(target);
        MemberAccessors<T>? accessors = Accessors<T>();
        if (accessors == null)
        {
            return default!;
        }

        return accessors.Read(target);
    }

    public void SetValue<T>(object? target, T value)
    {
        if (target == null)
        {
            return;
        }

        CacheTargetInfo(target);
        Accessors<T>()?.Write(target, value);
    }

    /// <summary>Looks the member up again when the target (by identity) or the name changed since the last lookup.</summary>
    internal void CacheTargetInfo(object target)
    {
        if (ReferenceEquals(target, CacheTarget) && string.Equals(CacheProperty, Property, StringComparison.Ordinal))
        {
            return;
        }

        CacheTarget = target;
        CacheProperty = Property;
        _accessors = null;
        Type type = target.GetType();
        PropertyInfo = MemberLookup.FindProperty(type, Property, Flags);
        FieldInfo = MemberLookup.FindField(type, Property, Flags);
        if (PropertyInfo == null && FieldInfo == null && !string.IsNullOrEmpty(Property))
        {
            ZolmoCallback.OnException(new MissingMemberException(type.FullName, Property));
        }
    }

    /// <summary>The name back to empty; the cache is kept (the next access with a new name looks up again).</summary>
    public void Reset()
    {
        Property = string.Empty;
    }

    private MemberAccessors<T>? Accessors<T>()
    {
        if (PropertyInfo == null && FieldInfo == null)
        {
            return null;
        }

        if (_accessors is MemberAccessors<T> typed)
        {
            return typed;
        }

        typed = MemberAccessors<T>.For(PropertyInfo, FieldInfo);
        _accessors = typed;
        return typed;
    }
}
