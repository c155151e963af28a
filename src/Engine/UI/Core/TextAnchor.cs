namespace Engine.UI;

/// <summary>Where text (or the children of a layout group) sits in its rectangle.</summary>
public enum TextAnchor
{
    /// <summary>Top edge, left end (greatest y, least x).</summary>
    UpperLeft = 0,
    /// <summary>Top edge, horizontally centred.</summary>
    UpperCenter = 1,
    /// <summary>Top edge, right end.</summary>
    UpperRight = 2,
    /// <summary>Vertically centred, left end.</summary>
    MiddleLeft = 3,
    /// <summary>Centred on both axes.</summary>
    MiddleCenter = 4,
    /// <summary>Vertically centred, right end.</summary>
    MiddleRight = 5,
    /// <summary>Bottom edge, left end (least y, least x).</summary>
    LowerLeft = 6,
    /// <summary>Bottom edge, horizontally centred.</summary>
    LowerCenter = 7,
    /// <summary>Bottom edge, right end.</summary>
    LowerRight = 8,
}
