namespace Quv.Render.Draw;

/// <summary>What the drawing range checks do with coordinates outside the texture.</summary>
public enum TextureDrawRepeatMode
{
    /// <summary>Outside pixels are dropped.</summary>
    InRange = 0,

    /// <summary>Columns wrap around; rows outside are dropped.</summary>
    RepeatX = 1,

    /// <summary>Rows wrap around; columns outside are dropped.</summary>
    RepeatY = 2,

    /// <summary>Both wrap around; nothing is ever dropped.</summary>
    RepeatXY = 3,
}
