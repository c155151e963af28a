using System;
using System.Collections.Generic;
using System.Globalization;

namespace Quv.Data.Json;

/// <summary>
/// A JSON object. Members keep the order in which their names were first added; storing under an
/// existing name replaces the value in place. Names compare ordinally.
/// </summary>
public sealed class JObject : JCollection
{
    public JObject()
        : base(JType.Object)
    {
        Dict = new Dictionary<string, JToken>(StringComparer.Ordinal);
    }

    /// <summary>An empty object with room for <paramref name="capacity"/> members, for the parser, which knows how many follow.</summary>
    internal JObject(int capacity)
        : base(JType.Object)
    {
        Dict = new Dictionary<string, JToken>(capacity, StringComparer.Ordinal);
    }

    public Dictionary<string, JToken> Dict { get; }

    public override int Count => Dict.Count;

    public IEnumerable<string> Keys => Dict.Keys;

    /// <summary>The member named by the index's decimal text (not the member at that position).</summary>
    public override JToken this[int index]
    {
        get => this[index.ToString(CultureInfo.InvariantCulture)];
        set => this[index.ToString(CultureInfo.InvariantCulture)] = value;
    }

    /// <summary>The member, or a <see cref="JNone"/> carrying the asked name; setting stores a null as a <see cref="JNull"/>.</summary>
    public override JToken this[string name]
    {
        get => Dict.TryGetValue(name, out JToken? member) ? member : new JNone(name);
        set
        {
            JToken stored = value ?? new JNull();
            Dict[name] = stored;
            stored.Name = name;
        }
    }

    public static explicit operator JObject?(string json) => Parse(json);

    public static new JObject? Parse(string json) => JToken.Parse(json) as JObject;

    /// <summary>The parsed object, or a new empty one when the text fails or holds something else.</summary>
    public static JObject OptParse(string json) => OptParse(json, new JObject())!;

    public static JObject? OptParse(string json, JObject? defaultValue) => ParseOr(json, defaultValue);

    public void Add(string name, JToken? value) => this[name] = value!;

    public void Remove(string name) => Dict.Remove(name);

    public override JCollection AsCollection() => this;

    public override JCollection? GetCollection() => this;

    public override JCollection? OptCollection(JCollection? def) => this;

    public override JObject AsObject() => this;

    public override JObject? GetObject() => this;

    public override JObject? OptObject(JObject? def) => this;

    public override IEnumerator<JToken> GetEnumerator() => Dict.Values.GetEnumerator();

    public override void Write(JsonWriter writer)
    {
        writer.WriteObjectStart();
        foreach (KeyValuePair<string, JToken> member in Dict)
        {
            writer.WritePropertyName(member.Value.Name ?? member.Key);
            member.Value.Write(writer);
        }

        writer.WriteObjectEnd();
    }
}
