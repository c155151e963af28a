/*
 * Checks JsonUtil, the forgiving layer over the JSON mapper: text or objects that cannot be
 * converted are logged and answered with a default instead of an exception. Further tests cover
 * its two text layouts, Format and MergeOneLine, and the way textures pass through JsonMapper as
 * strings. Tests that look at logging or expect failures run inside Capture, which collects the
 * messages and puts the global log settings back afterwards.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

public class JsonUtilTests
{
    [Fact]
    public void Text_that_does_not_map_logs_the_error_and_the_text_and_gives_the_default()
    {
        var fallback = new Cell { X = 9 };
        // Same compares references, so the caller's own fallback object has to come back, not an
        // equal one.
        List<string> logged = Capture(() => Assert.Same(fallback, JsonUtil.ToObject("not json", fallback)));
        string line = Assert.Single(logged);
        // The n could begin null, so the first character refused is the o.
        Assert.Contains("Invalid character 'o' in input string", line);
        // The rejected text closes the message on a line of its own, wrapped in colour markup for
        // the log view.
        Assert.EndsWith("\n<color=white>not json</color>", line);
    }

    [Theory]
    [InlineData("{\"X\":")]
    [InlineData("{\"X\":\"a\"}")]
    [InlineData("[1,2]")]
    [InlineData("{\"X\":1,}")]
    [InlineData("{\"X\":null}")]
    public void Bad_saved_text_never_escapes_as_an_error(string json)
    {
        Capture(() => Assert.Null(JsonUtil.ToObject<Cell>(json)));
        // The default need not be a Cell: this overload hands back whatever object it was given.
        Capture(() => Assert.Equal(7, JsonUtil.ToObject(typeof(Cell), json, 7)));
    }

    [Fact]
    public void Empty_text_gives_nothing_and_junk_after_the_root_is_ignored()
    {
        // Empty text counts as no data, not as an error, so nothing may be logged.
        Assert.Empty(Capture(() => Assert.Null(JsonUtil.ToObject<Cell>(string.Empty))));
        Assert.Empty(Capture(() => Assert.Equal(1, JsonUtil.ToObject<Cell>("{\"X\":1}}}garbage")!.X)));
    }

    [Fact]
    public void A_scalar_gives_the_default_and_logs_the_writers_message()
    {
        List<string> logged = Capture(() => Assert.Null(JsonUtil.ToJson(5)));
        Assert.Contains("Can't add a value here", Assert.Single(logged));
        // The caller's default takes the place of null, though the number is refused just as
        // before.
        Capture(() => Assert.Equal("{}", JsonUtil.ToJson(3.5, defaultJson: "{}")));
    }

    [Fact]
    public void ToJson_gives_the_compact_text_or_its_format_layout()
    {
        Assert.Equal("{\"B\":\"x\",\"a\":1}", JsonUtil.ToJson(new FieldAndProperty()));
        Assert.Equal("{\n\t\"B\":\"x\",\n\t\"a\":1\n}", JsonUtil.ToJson(new FieldAndProperty(), true));
    }

    /// <summary>
    /// A line break follows an opening brace or a comma when a quote comes next, so the 1 after
    /// "y", stays on its line. Brackets, commas and braces inside strings are left alone. In the
    /// third row the backslash is itself escaped, so the quote after it does end the string.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1,\"b\":[{\"c\":2},{\"d\":3}]}", "{\n\t\"a\":1,\n\t\"b\":[{\n\t\t\"c\":2\n\t},{\n\t\t\"d\":3\n\t}]\n}")]
    [InlineData("{\"a\":\"x,\\\"y\\\"\",\"b\":2}", "{\n\t\"a\":\"x,\\\"y\\\"\",\n\t\"b\":2\n}")]
    [InlineData("{\"a\":\"x\\\\\",\"b\":\"{\"}", "{\n\t\"a\":\"x\\\\\",\n\t\"b\":\"{\"\n}")]
    [InlineData("{}", "{}")]
    [InlineData("{\"a\":{},\"b\":1}", "{\n\t\"a\":{\n},\n\"b\":1}")]
    [InlineData("[\"x\",\"y\",1]", "[\"x\",\n\"y\",1]")]
    [InlineData("\"a\"", "\"a\"")]
    [InlineData("", "")]
    public void Format_inserts_line_breaks_only_outside_strings(string json, string expected)
    {
        Assert.Equal(expected, JsonUtil.Format(json));
    }

    /// <summary>
    /// White space inside names and strings is kept. An escaped quote does not end a string, so the
    /// space behind it in the last row stays, while an escaped backslash before a quote lets the
    /// string end there.
    /// </summary>
    [Theory]
    [InlineData("{\n\t\"a\" : 1,\n\t\"bb\" : [\n\t\t1,\n\t\t2\n\t]\n}", "{\"a\":1,\"bb\":[1,2]}")]
    [InlineData("{ \"a b\" : \" x \\\\\" , \"c\" :\r\n 1 }", "{\"a b\":\" x \\\\\",\"c\":1}")]
    [InlineData("[ \"q\\\" \" ]", "[\"q\\\" \"]")]
    public void MergeOneLine_removes_white_space_outside_strings(string json, string expected)
    {
        Assert.Equal(expected, JsonUtil.MergeOneLine(json));
    }

    /// <summary>
    /// These two only rearrange text and have no default to fall back on, so a null is thrown back
    /// at the caller.
    /// </summary>
    [Fact]
    public void The_layouts_refuse_a_missing_text()
    {
        Assert.Throws<ArgumentNullException>(() => JsonUtil.Format(null!));
        Assert.Throws<ArgumentNullException>(() => JsonUtil.MergeOneLine(null!));
    }

    [Fact]
    public void Textures_travel_as_base64_png_and_bad_images_fail_as_json_errors()
    {
        var texture = new Texture2D(2, 1);
        // A texture becomes a single string, and the mapper refuses scalars at the root, so a list
        // has to carry it.
        string json = JsonMapper.ToJson(new List<Texture2D> { texture }, false);
        Texture2D back = JsonMapper.ToObject<List<Texture2D>>(json)[0];
        Assert.Equal((2, 1), (back.Width, back.Height));
        // Equal PNG bytes stand in for a comparison pixel by pixel.
        Assert.Equal(texture.EncodeToPNG(), back.EncodeToPNG());

        // This string is not base64 at all; the next one is, but its four bytes are not an image.
        // Both must surface as JsonException.
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<List<Texture2D>>("[\"%%%\"]"));
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<List<Texture2D>>("[\"" + Convert.ToBase64String(new byte[] { 1, 2, 3, 4 }) + "\"]"));
    }

    [Fact]
    public void Textures_larger_than_the_limit_are_refused_before_decoding()
    {
        // The width alone breaks the limit, which keeps the test cheap at 5,000 pixels.
        byte[] png = new Texture2D(5000, 1).EncodeToPNG();
        JsonException error = Assert.Throws<JsonException>(() => JsonMapper.ToObject<List<Texture2D>>("[\"" + Convert.ToBase64String(png) + "\"]"));
        Assert.Contains("5000 x 1", error.Message);
    }

    /// <summary>
    /// Runs the action with console output off and returns the messages logged meanwhile.
    /// Assertions inside the action still reach the test, because nothing is caught here.
    /// </summary>
    internal static List<string> Capture(Action action)
    {
        var logged = new List<string>();
        // As a named local function it can be removed again; a second, identical lambda would not
        // match the one subscribed.
        void OnMessage(string text, string stack, LogKind kind) => logged.Add(text);
        bool console = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        Log.MessageLogged += OnMessage;
        try
        {
            action();
        }
        finally
        {
            // Log is global, so the handler and the earlier console setting are put back even when
            // the action throws.
            Log.MessageLogged -= OnMessage;
            Log.ConsoleEnabled = console;
        }

        return logged;
    }
}
