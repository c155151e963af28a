using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Text;
using Engine;
using Engine.Hosting;

namespace Engine.Tests.Resources;

/// <summary>
/// The plain value reader against the serializer it stands in for on the start path: every document
/// is read both ways and must give the same asset (every field, private state and list capacity
/// included) or fail with the same log lines.
/// </summary>
public sealed class DataValueReaderTests : IDisposable
{
    public DataValueReaderTests()
    {
        Engine.Resources.ResetForTests();
    }

    public void Dispose()
    {
        DataValueReader.Enabled = true;
        Engine.Resources.ResetForTests();
    }

    public static TheoryData<string> Documents() => new()
    {
        // Numbers: in range, out of range, not integral, written as texts, the named literals.
        """{ "Int": 5, "Long": -9007199254740993, "Byte": 255, "Float": 0.1, "Double": -0.0 }""",
        """{ "Int": 5.0 }""",
        """{ "Int": 1e2 }""",
        """{ "Int": 2147483648 }""",
        """{ "Int": "5" }""",
        """{ "Int": null }""",
        """{ "Byte": 256 }""",
        """{ "Byte": -1 }""",
        """{ "Float": 1e39 }""",
        """{ "Float": 3.4028235e38, "Double": 1.7976931348623157e308 }""",
        """{ "Float": "NaN", "Double": "-Infinity" }""",
        """{ "Float": 1.00000017881393432617187499 }""",
        // Booleans and texts.
        """{ "Flag": true, "Text": "a\u00e9\n\"q\"" }""",
        """{ "Flag": 1 }""",
        """{ "Text": null }""",
        """{ "Text": 3 }""",
        // Enumerations: exact names, other cases, numbers, lists of names, renamed members.
        """{ "Mode": "Second" }""",
        """{ "Mode": "second" }""",
        """{ "Mode": 1 }""",
        """{ "Mode": 7 }""",
        """{ "Mode": "First, Second" }""",
        """{ "Mode": " Second" }""",
        """{ "Mode": "Nope" }""",
        """{ "Cased": "UP" }""",
        """{ "Cased": "up" }""",
        """{ "Named": "renamed" }""",
        """{ "Named": "Plain" }""",
        // Engine value types in both forms, with defaults, too many or too few numbers, and bad values.
        """{ "Point": [1, 2], "Space": [1, 2], "Tint": [1, 0, 0], "Tint32": [255, 0, 0], "Cell": [3, -4] }""",
        """{ "Point": { "X": 1, "y": 2 } }""",
        """{ "Point": { "x": 1, "x": 3, "y": 2 } }""",
        """{ "Point": { "x": 1, "z": 2 } }""",
        """{ "Point": [1] }""",
        """{ "Point": [1, 2, 3] }""",
        """{ "Point": [1, "2"] }""",
        """{ "Point": "1,2" }""",
        """{ "Point": null }""",
        """{ "Point": [1e39, 2] }""",
        """{ "Tint32": [256, 0, 0] }""",
        """{ "Cell": [1.5, 2] }""",
        // Lists and arrays, nested, empty, null, with a wrong element, with comments and a trailing comma.
        """{ "Numbers": [1, 2, 3], "Names": ["a", null], "Nested": [[1], [], [2, 3]] }""",
        """{ "Numbers": [] }""",
        """{ "Numbers": null }""",
        """{ "Numbers": [1, "2"] }""",
        """{ "Numbers": [1, /* two */ 2, ], "Names": [] }""",
        """{ "Numbers": {} }""",
        // Plain classes: unknown, private, read-only, internal-set and init-only members, other cases, repeats.
        """{ "Items": [ { "Key": "k", "Count": 2, "Tags": ["t"], "secret": 7, "Unknown": { "a": [1] }, "Mode": "First" } ] }""",
        """{ "Item": { "ReadOnlyView": 9, "Internal": "y", "Secret": 4, "InitOnly": 3 } }""",
        """{ "Item": null }""",
        """{ "Item": { "key": "lower" } }""",
        """{ "Item": { "Key": "a", "Key": "b", "Count": 1, "Count": 2 } }""",
        """{ "Item": [] }""",
        """{ "Item": { "Tags": null } }""",
        """{ "Item": { "Count": "2" } }""",
        """{ "Item": { "$id": "1", "Key": "k" } }""",
        """{ "Item": { "Key": "k", "$type": "ProbeItem" } }""",
        """{ "Items": [ null, {} ] }""",
        // Polymorphic lists: the discriminator first, later, unknown, missing, repeated.
        """{ "Conditions": [ { "$type": "A", "Limit": 3 }, { "$type": "B", "Mode": "Second", "Rate": 0.5 } ] }""",
        """{ "Conditions": [ { "Limit": 3, "$type": "A" } ] }""",
        """{ "Conditions": [ { "$type": "C" } ] }""",
        """{ "Conditions": [ { "$type": 1 } ] }""",
        """{ "Conditions": [ {} ] }""",
        """{ "Conditions": [ { "$type": "A", "$type": "B" } ] }""",
        """{ "Conditions": [ { "$type": "a" } ] }""",
        """{ "Condition": { "$type": "B", "Rate": 2 }, "Direct": { "Limit": 4 } }""",
        """{ "Direct": { "$type": "A", "Limit": 4 } }""",
        """{ "Conditions": [ null ] }""",
        // Hidden members, ignored members, renamed members, structs, nullable values, constructors, others.
        """{ "Hidden": { "Key": "h", "Count": 1 } }""",
        """{ "Ignored": { "Skipped": 1, "Kept": 2, "Parent": { "Kept": 3 } } }""",
        """{ "Renamed": { "other": 3, "Value": 4 } }""",
        """{ "Struct": { "X": 1, "Y": 2 } }""",
        """{ "Maybe": 3 }""",
        """{ "Maybe": null }""",
        """{ "Built": { "Size": 3 } }""",
        """{ "Table": { "a": 1 } }""",
        """{ "Anything": { "a": 1 } }""",
        """{ "Nope": 1, "Int": 2 }""",
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void EveryDocument_ReadsAsTheSerializerReadsIt(string json)
    {
        (EngineObject? plain, string[] plainLog) = Read(json, fast: true);
        (EngineObject? serializer, string[] serializerLog) = Read(json, fast: false);

        Assert.Equal(serializerLog, plainLog);
        Assert.Equal(serializer is null, plain is null);
        if (plain is not null)
        {
            DeepComparison.AssertSame(serializer!, plain);
        }
    }

    [Fact]
    public void PlainValues_AreReadWithoutTheSerializer()
    {
        DataValueReader.Enabled = true;
        Assert.True(DataValueReader.TryRead(Element("""[ { "$type": "B", "Mode": "Second", "Rate": 0.5 } ]"""), typeof(List<ProbeCondition>), out object? conditions));
        ProbeB b = Assert.IsType<ProbeB>(Assert.Single(Assert.IsType<List<ProbeCondition>>(conditions)));
        Assert.Equal((ProbeMode.Second, 0.5f), (b.Mode, b.Rate));

        Assert.True(DataValueReader.TryRead(Element("""{ "x": 1, "Y": 2 }"""), typeof(Vector2), out object? point));
        Assert.Equal(new Vector2(1, 2), point);

        // What the plain reader leaves to the serializer: other spellings, numbers for names, renamed and ignored members.
        Assert.False(DataValueReader.TryRead(Element("\"second\""), typeof(ProbeMode), out _));
        Assert.False(DataValueReader.TryRead(Element("1"), typeof(ProbeMode), out _));
        Assert.False(DataValueReader.TryRead(Element("""{ "other": 1 }"""), typeof(ProbeRenamed), out _));
        Assert.False(DataValueReader.TryRead(Element("\"Plain\""), typeof(ProbeNamed), out _));
        Assert.False(DataValueReader.TryRead(Element("""{ "Limit": 3, "$type": "A" }"""), typeof(ProbeCondition), out _));
    }

    private static System.Text.Json.JsonElement Element(string json) => System.Text.Json.JsonDocument.Parse(json).RootElement;

    private static (EngineObject? Asset, string[] Log) Read(string json, bool fast)
    {
        DataValueReader.Enabled = fast;
        using var log = new LogRecorder();
        string document = json.Insert(1, "\"$type\": \"" + typeof(ValueProbe).FullName + "\", ");
        EngineObject? asset = DataAssetReader.Read(Encoding.UTF8.GetBytes(document), "Setting/Probe", typeof(DataAsset));
        return (asset, log.Messages.Select(message => message.Kind + ": " + message.Text).ToArray());
    }
}
