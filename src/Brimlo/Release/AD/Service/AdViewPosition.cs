namespace Quv.AD;

/// <summary>Where a banner sits on the screen.</summary>
public enum AdViewPosition
{
    TopCenter = 0,
    BottomCenter = 1,
}
