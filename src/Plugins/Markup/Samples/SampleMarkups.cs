namespace Quv.UI.Markup.Samples;

/// <summary>Two custom adapters, showing how a caller adds tags of its own next to the ready ones.</summary>
public static class SampleMarkups
{
    /// <summary>A mark that stands alone and replaces the text.</summary>
    public static MarkupAdapter Single { get; } = new("<singleMark>");

    /// <summary>A pair of marks around the text.</summary>
    public static MarkupAdapter Pair { get; } = new("<leftMark>", "</rightMark>");

    /// <summary>The three demonstration lines: a coloured one, a nested style and the custom pair.</summary>
    public static string?[] DemoLines() => new[]
    {
        " Simple Color".ToMarkup(Zintel.Red),
        Zintel.Create(" Complex Style", Zintel.Green, Zintel.Bold, Zintel.Size(15)),
        " Custom Mark".ToMarkup(Pair),
    };
}
