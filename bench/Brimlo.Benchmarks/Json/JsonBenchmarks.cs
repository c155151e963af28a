/*
 * Times JSON parsing, writing and saved-game mapping on identical input, in three categories that
 * each have their own baseline. Setup must run first: it generates one text, parses it once into
 * each library's tree, and builds the saved record, its peer and their JSON. The parse benchmarks
 * start again from the text on every call, while the write benchmarks reuse the trees from Setup,
 * so parsing cost stays out of their figures. The record benchmarks use only the two records and
 * their texts. Results are returned so that the measured work can't be optimised away.
 */
using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Quv.Data.Json;
using NsFormatting = Newtonsoft.Json.Formatting;
using NsJObject = Newtonsoft.Json.Linq.JObject;
using QuvJObject = Quv.Data.Json.JObject;

namespace Brimlo.Benchmarks.Json;

/// <summary>
/// Parse to the document model and write back a 150 KB document of mixed objects, arrays and
/// numbers, beside the two common libraries on the same text in the same run; and the saved-game
/// record through the mapper both ways. The platform's node parse is lazy (a node is made when it is
/// first reached), so its peer of our parse, which builds the whole tree, is the parse followed by a
/// walk of every node.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class JsonBenchmarks
{
    private string _document = string.Empty;
    private QuvJObject _quvTree = null!;
    private NsJObject _newtonsoftTree = null!;
    /// <summary>
    /// Setup parses this but never walks it, so NodeWrite starts from a tree whose child nodes
    /// Setup has not made.
    /// </summary>
    private JsonNode _node = null!;
    /// <summary>
    /// Kept open for the whole run because DocumentWrite reads from it; Cleanup disposes it.
    /// </summary>
    private JsonDocument _jsonDocument = null!;
    private SavedGameFixture.SaveSlot _save = null!;
    private string _saveText = string.Empty;
    private SavedGamePeer.SaveSlot _peerSave = null!;
    private string _peerText = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _document = BuildDocument(150 * 1024);
        _quvTree = QuvJObject.Parse(_document)!;
        _newtonsoftTree = NsJObject.Parse(_document);
        _node = JsonNode.Parse(_document)!;
        _jsonDocument = JsonDocument.Parse(_document);
        _save = SavedGameFixture.Create();
        _saveText = JsonMapper.ToJson(_save, false);
        _peerSave = SavedGamePeer.From(_save);
        _peerText = JsonSerializer.Serialize(_peerSave, SavedGamePeerContext.Default.SaveSlot);
        // An ordinal comparison, so member order, number format and spacing must all match. A
        // field added to the saved game but not to its peer stops the run here if it changes the
        // JSON, instead of letting the record category compare unequal work.
        if (_peerText != _saveText)
        {
            throw new InvalidOperationException("The peer record must write the same JSON as the saved game:\n" + _saveText + "\n" + _peerText);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _jsonDocument.Dispose();

    [Benchmark(Baseline = true, Description = "Quv JToken.Parse")]
    [BenchmarkCategory("parse")]
    public object QuvParse() => JToken.Parse(_document)!;

    [Benchmark(Description = "Newtonsoft JObject.Parse")]
    [BenchmarkCategory("parse")]
    public object NewtonsoftParse() => NsJObject.Parse(_document);

    [Benchmark(Description = "STJ JsonNode.Parse")]
    [BenchmarkCategory("parse")]
    public object NodeParse() => JsonNode.Parse(_document)!;

    [Benchmark(Description = "STJ JsonNode.Parse + walk of every node")]
    [BenchmarkCategory("parse")]
    public int NodeParseAndWalk() => Walk(JsonNode.Parse(_document));

    [Benchmark(Description = "STJ JsonDocument.Parse")]
    [BenchmarkCategory("parse")]
    public int DocumentParse()
    {
        using JsonDocument document = JsonDocument.Parse(_document);
        // Reads only the root's member count, which is 2 here (meta and items), so no tree is
        // built or visited. The count is taken before the using disposes the document.
        return document.RootElement.GetPropertyCount();
    }

    [Benchmark(Baseline = true, Description = "Quv JObject.ToString")]
    [BenchmarkCategory("write")]
    public string QuvWrite() => _quvTree.ToString();

    [Benchmark(Description = "Newtonsoft ToString(None)")]
    [BenchmarkCategory("write")]
    public string NewtonsoftWrite() => _newtonsoftTree.ToString(NsFormatting.None);

    [Benchmark(Description = "STJ JsonNode.ToJsonString")]
    [BenchmarkCategory("write")]
    public string NodeWrite() => _node.ToJsonString();

    [Benchmark(Description = "STJ JsonDocument.WriteTo")]
    [BenchmarkCategory("write")]
    public string DocumentWrite()
    {
        // The text is pure ASCII, so its length in characters is also its length in UTF-8 bytes
        // and makes a good starting capacity.
        var buffer = new ArrayBufferWriter<byte>(_document.Length);
        // The inner using flushes the writer when it closes; without that, the tail of the JSON
        // could be missing from WrittenSpan below.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            _jsonDocument.WriteTo(writer);
        }

        // Decoding to a string gives this the same kind of result as the other write benchmarks,
        // and its cost is part of the measurement.
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    [Benchmark(Baseline = true, Description = "Quv record ToJson")]
    [BenchmarkCategory("record")]
    public string RecordToJson() => JsonMapper.ToJson(_save, false);

    [Benchmark(Description = "Quv record ToObject")]
    [BenchmarkCategory("record")]
    public object RecordToObject() => JsonMapper.ToObject<SavedGameFixture.SaveSlot>(_saveText);

    /// <summary>
    /// Parses the text it has just written, not the stored one, so both directions are paid for in
    /// each call.
    /// </summary>
    [Benchmark(Description = "Quv record round trip")]
    [BenchmarkCategory("record")]
    public object RecordRoundTrip() => JsonMapper.ToObject<SavedGameFixture.SaveSlot>(JsonMapper.ToJson(_save, false));

    [Benchmark(Description = "STJ source-gen record Serialize")]
    [BenchmarkCategory("record")]
    public string PeerToJson() => JsonSerializer.Serialize(_peerSave, SavedGamePeerContext.Default.SaveSlot);

    [Benchmark(Description = "STJ source-gen record Deserialize")]
    [BenchmarkCategory("record")]
    public object PeerToObject() => JsonSerializer.Deserialize(_peerText, SavedGamePeerContext.Default.SaveSlot)!;

    [Benchmark(Description = "STJ source-gen record round trip")]
    [BenchmarkCategory("record")]
    public object PeerRoundTrip() =>
        JsonSerializer.Deserialize(JsonSerializer.Serialize(_peerSave, SavedGamePeerContext.Default.SaveSlot), SavedGamePeerContext.Default.SaveSlot)!;

    /// <summary>Reaches every node of the tree (which makes each one), counting them.</summary>
    internal static int Walk(JsonNode? node)
    {
        // A container counts as 1 plus its descendants: {"a":[1,null]} gives 1 for the object, 1
        // for the array and 1 for each element, so 4.
        switch (node)
        {
            case JsonObject obj:
                int members = 1;
                foreach (KeyValuePair<string, JsonNode?> member in obj)
                {
                    members += Walk(member.Value);
                }

                return members;
            case JsonArray array:
                int elements = 1;
                foreach (JsonNode? element in array)
                {
                    elements += Walk(element);
                }

                return elements;
            // Values end up here, and so does a JSON null, which this model represents as a null
            // reference; it still counts as 1.
            default:
                return 1;
        }
    }

    /// <summary>Objects of strings, integers, fractions, booleans, nulls, nested objects and arrays.</summary>
    internal static string BuildDocument(int size)
    {
        // The loop tests the length before adding an item, so the text overshoots the size by up
        // to one item plus the closing brackets. The extra 512 characters hold that without
        // growing the builder.
        var text = new StringBuilder(size + 512);
        text.Append("{\"meta\":{\"version\":3,\"name\":\"bench\",\"ratio\":0.75},\"items\":[");
        for (int i = 0; text.Length < size; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            // Item 3 gets price 4.25, x 1.5 and active false. The invariant culture keeps the
            // decimal point, since a decimal comma would break the JSON. The doubled backslash
            // leaves an escape in the text for parsers to decode, and the long factor keeps big
            // from overflowing, as it passes the int range from item 2 on.
            text.Append("{\"id\":").Append(i.ToString(CultureInfo.InvariantCulture))
                .Append(",\"name\":\"item ").Append(i.ToString(CultureInfo.InvariantCulture)).Append("\\tq\"")
                .Append(",\"price\":").Append((i * 1.25 + 0.5).ToString("0.00", CultureInfo.InvariantCulture))
                .Append(",\"big\":").Append((i * 1234567890L).ToString(CultureInfo.InvariantCulture))
                .Append(",\"active\":").Append(i % 2 == 0 ? "true" : "false")
                .Append(",\"note\":null")
                .Append(",\"pos\":{\"x\":").Append((i * 0.5).ToString("0.0", CultureInfo.InvariantCulture))
                .Append(",\"y\":-2.25,\"z\":1E-05}")
                .Append(",\"values\":[1,2,3,").Append(i.ToString(CultureInfo.InvariantCulture)).Append(",4.5,-6]")
                .Append(",\"tags\":[\"a\",\"b\",\"c\"]}");
        }

        text.Append("]}");
        return text.ToString();
    }
}
