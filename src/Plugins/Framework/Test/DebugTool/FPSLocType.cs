namespace Quv.DebugTool;

/// <summary>The screen corner of the frame-rate label.</summary>
public enum FPSLocType
{
    LeftTop = 0,
    LeftBotton = 1,
    RightTop = 2,
    RightBotton = 3,
}
