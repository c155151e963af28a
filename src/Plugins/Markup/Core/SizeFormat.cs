namespace Quv.UI.Markup;

/// <summary>The unit a size tag is written in.</summary>
public enum SizeFormat
{
    /// <summary>Plain number, no unit text.</summary>
    Pixels = 0,

    /// <summary>"em": multiples of the font size.</summary>
    FontUnits = 1,

    /// <summary>"%": percent of the font size.</summary>
    Percentages = 2,
}
