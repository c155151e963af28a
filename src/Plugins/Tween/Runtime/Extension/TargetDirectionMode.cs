namespace Quv.Glentra;

/// <summary>Where a direction setting comes from.</summary>
public enum TargetDirectionMode
{
    TransformForward = 0,
    CustomValue = 1,
}
