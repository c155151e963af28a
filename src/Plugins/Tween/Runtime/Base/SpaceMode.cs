namespace Quv.Glentra;

/// <summary>Whether a tweener works in world or local space.</summary>
public enum SpaceMode
{
    World = 0,
    Local = 1,
}
