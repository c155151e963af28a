/*
 * Checks the rich-text tags that Zintel and the text extensions write, character for character. An
 * adapter holds either a left and right mark, which wrap a text, or a single mark, which takes the
 * text's place; Create applies several adapters in turn. Two theory tables cover the ready-made
 * adapters and the factories that take arguments. The remaining tests cover nesting, null input,
 * number format and building on many threads at once.
 */
using System.Globalization;
using System.Numerics;
using System.Threading;
using System.Threading.Tasks;
using Quv.UI.Markup;
using Quv.UI.Markup.Samples;

namespace Quv.Markup.Tests.Core;

public class ZintelTests
{
    /// <summary>
    /// Each row gives an adapter with its exact opening and closing tag. A change in letter case,
    /// quotes or the alpha digits counts as a break, since the text is compared as a whole.
    /// </summary>
    public static TheoryData<MarkupAdapter, string, string> ReadyAdapters => new()
    {
        { Zintel.Red, "<color=#ff0000ff>", "</color>" },
        { Zintel.Green, "<color=#00ff00ff>", "</color>" },
        { Zintel.Blue, "<color=#0000ffff>", "</color>" },
        { Zintel.White, "<color=#ffffffff>", "</color>" },
        { Zintel.Black, "<color=#000000ff>", "</color>" },
        { Zintel.Yellow, "<color=#ffea04ff>", "</color>" },
        { Zintel.Cyan, "<color=#00ffffff>", "</color>" },
        { Zintel.Magenta, "<color=#ff00ffff>", "</color>" },
        { Zintel.Gray, "<color=#7f7f7fff>", "</color>" },
        { Zintel.Clear, "<color=#00000000>", "</color>" },
        { Zintel.Bold, "<b>", "</b>" },
        { Zintel.Italic, "<i>", "</i>" },
        { Zintel.AlignLeft, "<align=\"left\">", "</align>" },
        { Zintel.AlignCenter, "<align=\"center\">", "</align>" },
        { Zintel.AlignRight, "<align=\"right\">", "</align>" },
        { Zintel.Lowercase, "<lowercase>", "</lowercase>" },
        { Zintel.Uppercase, "<uppercase>", "</uppercase>" },
        { Zintel.AllCaps, "<allcaps>", "</allcaps>" },
        { Zintel.SmallCaps, "<smallcaps>", "</smallcaps>" },
        { Zintel.Noparse, "<noparse>", "</noparse>" },
        { Zintel.NoBreakingSpaces, "<nobr>", "</nobr>" },
        { Zintel.PageBreak, "<page>", "</page>" },
        { Zintel.Underline, "<u>", "</u>" },
        { Zintel.Strikethrough, "<s>", "</s>" },
        { Zintel.Superscript, "<sup>", "</sup>" },
        { Zintel.Subscript, "<sub>", "</sub>" },
    };

    [Theory]
    [MemberData(nameof(ReadyAdapters))]
    public void Ready_adapters_wrap_with_their_exact_tags(MarkupAdapter adapter, string left, string right)
    {
        Assert.Equal(left, adapter.LeftMark);
        Assert.Equal(right, adapter.RightMark);
        // Checks that wrapping adds nothing between the marks and the text.
        Assert.Equal(left + "x" + right, adapter.ToString("x"));
    }

    /// <summary>
    /// Rows hold left, right and single mark; a wrapping adapter leaves the single mark null and a
    /// single one leaves the other two null. Colour parts are multiplied by 255 and cut to whole
    /// numbers, so 0.5 gives 127, or 7f. Color does not clamp: 2 becomes 510 (1fe) and -1 becomes
    /// -255 (ffffff01), which makes the long value in the second row. Alpha does clamp, to 00 and
    /// ff.
    /// </summary>
    public static TheoryData<MarkupAdapter, string?, string?, string?> Factories => new()
    {
        { Zintel.Color(new Vector4(1f, 0.5f, 0f, 1f)), "<color=#ff7f00ff>", "</color>", null },
        { Zintel.Color(new Vector4(2f, -1f, 0f, 1f)), "<color=#1feffffff0100ff>", "</color>", null },
        { Zintel.Size(0), "<size=1>", "</size>", null },
        { Zintel.Size(1), "<size=1>", "</size>", null },
        { Zintel.Size(2), "<size=2>", "</size>", null },
        { Zintel.Size(-5, SizeFormat.Percentages), "<size=-5%>", "</size>", null },
        { Zintel.Size(3, (SizeFormat)7), "<size=3>", "</size>", null },
        { Zintel.Material(-2), "<material=0>", "</material>", null },
        { Zintel.Quad(1, 2f, 0.5f, 1f, 3f, 4f), "<quad material=1 size=2 x=0.5 y=1 width=3 height=4>", "</material>", null },
        { Zintel.Quad("star", -1f, 0f, 0f, 1.25f, 1f), "<quad name=star size=0 x=0 y=0 width=1.25 height=1>", "</quad>", null },
        { Zintel.Alpha(2f), "<alpha=#ff>", "</alpha>", null },
        { Zintel.Alpha(-1f), "<alpha=#00>", "</alpha>", null },
        { Zintel.Alpha(0.5f), "<alpha=#7f>", "</alpha>", null },
        { Zintel.CharacterSpace(3f, SizeFormat.FontUnits), "<cspace=3em>", "</cspace>", null },
        { Zintel.CharacterSpace(1.5f, SizeFormat.Pixels), "<cspace=1.5>", "</cspace>", null },
        { Zintel.Font("Bold SDF"), "<font=\"Bold SDF\">", "</font>", null },
        { Zintel.Indentation(10f, SizeFormat.Percentages), "<indent=10%>", "</indent>", null },
        { Zintel.LineHeight(50f), "<line-height=50%>", "</line-height>", null },
        { Zintel.LineIndentation(2f, SizeFormat.FontUnits), "<line-indent=2em>", "</line-indent>", null },
        { Zintel.Link("id1"), "<link=\"id1\">", "</link>", null },
        { Zintel.Margin(10f, SizeFormat.Percentages), "<margin=10%>", "</margin>", null },
        { Zintel.Mark(new Vector4(1f, 1f, 0f, 0.5f)), "<mark=#ffff007f>", "</mark>", null },
        { Zintel.MonoSpace(0.75f, SizeFormat.FontUnits), "<mspace=0.75em>", "</mspace>", null },
        { Zintel.Width(5, SizeFormat.Pixels), "<width=5>", "</width>", null },
        { Zintel.Style("H1"), "<style=\"H1\">", "</style>", null },
        { Zintel.HorizontalPosition(75, SizeFormat.Percentages), null, null, "<pos=75%>" },
        { Zintel.HorizontalSpace(5, SizeFormat.FontUnits), null, null, "<space=5em>" },
        { Zintel.VerticalOffset(-3, SizeFormat.Pixels), null, null, "<voffset=-3>" },
        { Zintel.Sprite("Icons", "coin"), null, null, "<sprite=Icons name=coin>" },
        { Zintel.Sprite("Icons", 4), null, null, "<sprite=Icons index=4>" },
        { Zintel.Sprite("coin"), null, null, "<sprite= name=coin>" },
        { Zintel.Sprite(3), null, null, "<sprite=3>" },
        { Zintel.Sprite("Icons", "coin", new Vector4(1f, 0f, 0f, 1f)), null, null, "<sprite=Icons name=coin color=#ff0000ff>" },
        { Zintel.Sprite("Icons", 4, new Vector4(0f, 0f, 1f, 1f)), null, null, "<sprite=Icons index=4 color=#0000ffff>" },
        { Zintel.Sprite("coin", new Vector4(0f, 1f, 0f, 1f)), null, null, "<sprite= name=coin color=#00ff00ff>" },
        { Zintel.Sprite(2, new Vector4(1f, 1f, 1f, 0f)), null, null, "<sprite=2 color=#ffffff00>" },
    };

    /// <summary>
    /// The size rows show where limits apply. A plain size below 1 is raised to 1, but a percentage
    /// passes unchanged, even -5. A negative material index or quad size becomes 0, and a format
    /// outside the enum writes the bare number with no unit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Factories))]
    public void Factories_write_their_tags(MarkupAdapter adapter, string? left, string? right, string? single)
    {
        Assert.Equal(left, adapter.LeftMark);
        Assert.Equal(right, adapter.RightMark);
        // Checked for wrapping adapters too, where it must be null, because a single mark would
        // replace the text.
        Assert.Equal(single, adapter.SingleMark);
    }

    [Fact]
    public void Create_applies_adapters_innermost_first()
    {
        // The first adapter listed ends up closest to the text and the last one outside: colour,
        // then bold, then size.
        Assert.Equal("<size=15><b><color=#00ff00ff> Complex Style</color></b></size>", Zintel.Create(" Complex Style", Zintel.Green, Zintel.Bold, Zintel.Size(15)));
        // The overload that takes the text directly keeps the same lower limit of 1.
        Assert.Equal("<size=1>a</size>", Zintel.Size("a", 0));
        Assert.Equal("abc", Zintel.Create("abc"));
        // A single mark discards the text given to it. An adapter listed after it then wraps the
        // mark, as the next check shows.
        Assert.Equal("<sprite=3>", Zintel.Create("abc", Zintel.Sprite(3)));
        Assert.Equal("<b><sprite=3></b>", Zintel.Create("abc", Zintel.Sprite(3), Zintel.Bold));
    }

    [Fact]
    public void An_adapter_without_marks_keeps_the_text_and_a_null_part_adds_nothing()
    {
        Assert.Equal("abc", new MarkupAdapter(string.Empty).ToString("abc"));
        // A null right mark adds nothing, so the opening mark stands alone before the text.
        Assert.Equal("<x>abc", new MarkupAdapter("<x>", null).ToString("abc"));
        // Null text is treated as empty and the marks are still written.
        Assert.Equal("<x></x>", new MarkupAdapter("<x>", "</x>").ToString(null));
    }

    [Fact]
    public void Extensions_on_text_and_objects()
    {
        Vector4 red = new(1f, 0f, 0f, 1f);
        Assert.Equal("<color=#ff0000ff>hp</color>", "hp".ToMarkup(red));
        Assert.Equal("<color=#ff0000ff>hp</color>", "hp".Color(red));
        Assert.Equal("<b>hp</b>", "hp".Bold());
        Assert.Equal("<i>hp</i>", "hp".Italic());
        // Follows the same order as Create: bold is listed first and so lies inside italic.
        Assert.Equal("<i><b>hp</b></i>", "hp".ToMarkup(Zintel.Bold, Zintel.Italic));
        // The cast selects the overload for objects, which formats the value as text before
        // wrapping it.
        Assert.Equal("<color=#ff0000ff>42</color>", ((object)42).ToMarkup(red));
        Assert.Equal("<u>42</u>", ((object)42).ToMarkup(Zintel.Underline));
        // A null object fails here, unlike null text given to an adapter, which yields bare marks.
        Assert.Throws<System.NullReferenceException>(() => ((object)null!).ToMarkup(red));
    }

    [Fact]
    public void Numbers_in_tags_keep_a_decimal_point_under_any_culture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        // German writes 1.5 as "1,5", so a number formatted with the current culture would put a
        // comma into the tag.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("<cspace=1.5em>", Zintel.CharacterSpace(1.5f, SizeFormat.FontUnits).LeftMark);
        }
        finally
        {
            // The culture belongs to the thread, which may run other tests afterwards, so it is
            // restored even when the check fails.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Markup_built_on_many_threads_at_once_stays_whole()
    {
        string[] results = new string[2000];
        // Each iteration writes only its own slot, so the array needs no lock. A shared buffer
        // inside the markup code would show up as mixed or cut tags.
        Parallel.For(0, results.Length, i =>
        {
            // Builds two strings in a row, one through Create and one through the extension, so
            // that both paths run side by side across threads.
            results[i] = Zintel.Create("t" + i, Zintel.Color(new Vector4(1f, 0f, 0f, 1f)), Zintel.Size(i % 50))! + ("v" + i).ToMarkup(new Vector4(0f, 0f, 1f, 1f));
        });

        for (int i = 0; i < results.Length; i++)
        {
            // Repeats the lower limit of the size tag: i = 50 and i = 51 leave 0 and 1, both
            // written as 1, while i = 52 gives 2.
            int size = i % 50 < 2 ? 1 : i % 50;
            Assert.Equal("<size=" + size + "><color=#ff0000ff>t" + i + "</color></size><color=#0000ffff>v" + i + "</color>", results[i]);
        }
    }

    [Fact]
    public void Sample_adapters()
    {
        Assert.Equal("<singleMark>", SampleMarkups.Single.ToString("ignored"));
        // Compares the whole sequence, so the order of the demo lines matters as well as their
        // text.
        Assert.Equal(new[] { "<color=#ff0000ff> Simple Color</color>", "<size=15><b><color=#00ff00ff> Complex Style</color></b></size>", "<leftMark> Custom Mark</rightMark>" }, SampleMarkups.DemoLines());
    }
}
