namespace Quv.Glentra;

/// <summary>How a per-character effect reads its range value.</summary>
public enum TextRangeMode
{
    /// <summary>A number of characters: each character's window is that many characters' share of the timeline.</summary>
    Length = 0,

    /// <summary>A fraction of the timeline.</summary>
    Percent = 1,
}
