using System;

namespace Quv.Glentra;

/// <summary>Editor metadata of a trigger class; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class TweenTriggerAttribute : Attribute
{
    public TweenTriggerAttribute(string displayName, string iconName)
    {
        DisplayName = displayName;
        IconName = iconName;
    }

    public string DisplayName { get; set; }

    public string IconName { get; }
}
