namespace Quv.Frame;

/// <summary>A tween's part in showing and hiding an element.</summary>
public enum UIAnimationControlMode
{
    None = 0,
    Show = 1,
    Hide = 2,

    /// <summary>Played forward on show and backward on hide.</summary>
    ShowHide = 3,
}
