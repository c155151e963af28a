/*
 * Checks how engine vectors, colours and rotations travel through JSON: one string per value with
 * comma-separated components. Placed supplies the values, PlacedText is their exact text, and the
 * first test goes both ways between them under two cultures. The second test feeds broken
 * component text through JsonUtil, which logs instead of throwing.
 */
using System.Collections.Generic;
using Engine;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

public class EngineValueFormatTests
{
    public class Placed
    {
        /// <summary>
        /// Negative zero is written as plain 0.
        /// </summary>
        public Vector2 Pos = new(1f, -0f);
        /// <summary>
        /// Components carry seven significant digits, so 12345678 becomes 1.234568E+07 and reads
        /// back as 12345680.
        /// </summary>
        public Vector3 Scale = new(12345678f, 0.1f, -2.5f);
        public Vector4 Tint = new(1e-5f, 1f, 2f, 3f);
        public Quaternion Turn = new(0f, 0f, 0f, 1f);
        public Color Fill = new(1f, 0.5f, 0.25f, 1f);
        public Vector2Int Cell = new(-1, 7);
        public Vector3Int Block = new(1, 2, 3);
    }

    private const string PlacedText =
        "{\"Pos\":\"1,0\",\"Scale\":\"1.234568E+07,0.1,-2.5\",\"Tint\":\"1E-05,1,2,3\",\"Turn\":\"0,0,0,1\","
        + "\"Fill\":\"1,0.5,0.25,1\",\"Cell\":\"-1,7\",\"Block\":\"1,2,3\"}";

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    public void Engine_values_are_one_invariant_string_each(string culture)
    {
        // German writes a decimal comma, which would be mistaken for the component separator if
        // the current culture were used.
        using var scope = new CultureScope(culture);
        Assert.Equal(PlacedText, JsonMapper.ToJson(new Placed(), false));
        var back = JsonMapper.ToObject<Placed>(PlacedText);
        Assert.Equal(new Vector2(1f, 0f), back.Pos);
        Assert.Equal(new Vector3(12345680f, 0.1f, -2.5f), back.Scale);
        Assert.Equal(new Vector4(1e-5f, 1f, 2f, 3f), back.Tint);
        Assert.Equal(new Quaternion(0f, 0f, 0f, 1f), back.Turn);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), back.Fill);
        Assert.Equal(new Vector2Int(-1, 7), back.Cell);
        Assert.Equal(new Vector3Int(1, 2, 3), back.Block);
    }

    [Theory]
    [InlineData("{\"Pos\":\"1\"}")]
    [InlineData("{\"Pos\":\"1;2\"}")]
    [InlineData("{\"Cell\":\"1.5,2\"}")]
    [InlineData("{\"Pos\":[1,2]}")]
    public void Malformed_component_text_is_a_logged_default(string json)
    {
        // A missing component, a wrong separator, a fraction in an integer vector and an array
        // each make the whole result null, with one message logged.
        List<string> logged = JsonUtilTests.Capture(() => Assert.Null(JsonUtil.ToObject<Placed>(json)));
        Assert.Single(logged);
    }
}
