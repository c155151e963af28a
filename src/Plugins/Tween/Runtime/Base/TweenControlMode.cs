namespace Quv.Glentra;

/// <summary>Who owns an animation: code (pooled) or a player component.</summary>
public enum TweenControlMode
{
    TweenManager = 0,
    Component = 1,
}
