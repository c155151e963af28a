namespace Quv.Render;

/// <summary>Where a gizmo's coordinates are placed: in the world or at the object.</summary>
public enum GizmosCoordinateSpace
{
    World = 0,
    Local = 1,
}
