namespace Quv.Frame;

/// <summary>
/// How a <see cref="LoopMap"/> moves its map transform by the distance run: <see cref="Static"/>
/// carries the track past a runner that stays in place, <see cref="Dynamic"/> moves it the other way.
/// </summary>
public enum LoopMapMode
{
    Dynamic = 0,
    Static = 1,
}
