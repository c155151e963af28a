/*
 * Carries the name, group, optional icon and sort number given to a tweener class, which each
 * accept one such attribute that subclasses do not inherit.
 */
using System;

namespace Quv.Glentra;

/// <summary>Editor metadata of a tweener class; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class TweenerAttribute : Attribute
{
    public TweenerAttribute(string displayName, string group, int order)
    {
        DisplayName = displayName;
        Group = group;
        Order = order;
    }

    /// <summary>
    /// Only this overload sets IconName; the shorter one leaves it null.
    /// </summary>
    public TweenerAttribute(string displayName, string group, string iconName, int order)
    {
        DisplayName = displayName;
        Group = group;
        IconName = iconName;
        Order = order;
    }

    public string DisplayName { get; set; }

    public string Group { get; set; }

    public string? IconName { get; }

    public int Order { get; }
}
