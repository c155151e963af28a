namespace Quv.Frame;

/// <summary>Where a value gate's own value comes from.</summary>
public enum ItemValueMode
{
    /// <summary>The configured value.</summary>
    Value = 0,

    /// <summary>A uniform draw between the two bounds, anew at every refresh.</summary>
    Random = 1,
}
