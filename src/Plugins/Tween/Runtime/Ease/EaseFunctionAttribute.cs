using System;

namespace Quv.Glentra;

/// <summary>Ties an id constant of <see cref="EaseType"/> to the class that computes it.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class EaseFunctionAttribute : Attribute
{
    public EaseFunctionAttribute(Type type, string displayName, string group)
    {
        Type = type;
        DisplayName = displayName;
        Group = group;
    }

    /// <summary>The ease class created for the id.</summary>
    public Type Type { get; }

    /// <summary>Menu label for an editor; nothing at run time reads it.</summary>
    public string DisplayName { get; }

    /// <summary>Menu group for an editor; nothing at run time reads it.</summary>
    public string Group { get; }
}
