namespace Engine.ImmediateGui;

/// <summary>Where a style places its text inside the control (after padding).</summary>
public enum GuiAlignment
{
    /// <summary>At the top edge, at the left (the GUI's y runs down).</summary>
    UpperLeft = 0,
    /// <summary>At the top edge, centred across.</summary>
    UpperCenter = 1,
    /// <summary>At the top edge, at the right.</summary>
    UpperRight = 2,
    /// <summary>Centred vertically, at the left; the default of a new style.</summary>
    MiddleLeft = 3,
    /// <summary>Centred both ways.</summary>
    MiddleCenter = 4,
    /// <summary>Centred vertically, at the right.</summary>
    MiddleRight = 5,
    /// <summary>At the bottom edge, at the left.</summary>
    LowerLeft = 6,
    /// <summary>At the bottom edge, centred across.</summary>
    LowerCenter = 7,
    /// <summary>At the bottom edge, at the right.</summary>
    LowerRight = 8,
}
