namespace Quv.Render;

/// <summary>Which axes a gizmo's coordinates follow: the world's or the object's.</summary>
public enum GizmosCoordinateDirection
{
    World = 0,
    Local = 1,
}
