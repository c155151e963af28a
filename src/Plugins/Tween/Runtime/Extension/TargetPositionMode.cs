namespace Quv.Glentra;

/// <summary>Where a position setting comes from.</summary>
public enum TargetPositionMode
{
    TransformPosition = 0,
    CustomValue = 1,
}
