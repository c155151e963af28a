namespace Engine.UI;

/// <summary>Where a canvas draws.</summary>
public enum RenderMode
{
    /// <summary>Over everything, after the cameras; one world unit is one logical screen pixel.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>On a plane in front of a camera, filling its view, drawn through that camera's projection.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>A rectangle placed in the world like any object, drawn through the event or main camera.</summary>
    WorldSpace = 2,
}
