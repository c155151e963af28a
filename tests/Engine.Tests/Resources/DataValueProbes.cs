/*
 * Supplies the types that the value reader tests fill from JSON, once through the plain reader and
 * once through the serializer. ValueProbe is the root asset and has a field for each case, while
 * the smaller types each carry one difficulty, such as a renamed, hidden or ignored member.
 * Changing a member name, starting value or attribute here changes what the test documents mean.
 */
using System.Collections.Generic;
using System.Text.Json.Serialization;
using Engine;

namespace Engine.Tests.Resources;

public enum ProbeMode
{
    First,
    Second,
}

/// <summary>
/// The names differ only in case, so a match that ignores case cannot tell them apart.
/// </summary>
public enum ProbeCased
{
    Up,
    UP,
}

public enum ProbeNamed
{
    Plain,
    [JsonStringEnumMemberName("renamed")]
    Renamed,
}

/// <summary>One member of every shape a data asset can hold, read by the plain reader and by the serializer alike.</summary>
public sealed class ValueProbe : DataAsset
{
    public int Int;
    public long Long;
    public byte Byte;
    public float Float;
    public double Double;
    public bool Flag;
    /// <summary>
    /// A starting value other than null shows whether a document left the member out or set it to
    /// null; Numbers does the same with its single 9.
    /// </summary>
    public string? Text = "unset";
    public ProbeMode Mode;
    public ProbeCased Cased;
    public ProbeNamed Named;
    public Vector2 Point;
    public Vector3 Space;
    public Color Tint;
    public Color32 Tint32;
    public Vector2Int Cell;
    public List<int>? Numbers = new() { 9 };
    public string[]? Names;
    public List<List<int>>? Nested;
    public List<ProbeItem>? Items;
    public ProbeItem? Item;
    public List<ProbeCondition>? Conditions;
    public ProbeCondition? Condition;
    public ProbeA? Direct;
    public ProbeHidden? Hidden;
    public ProbeWithIgnore? Ignored;
    public ProbeRenamed? Renamed;
    public ProbeStruct Struct;
    public int? Maybe;
    public ProbeNoDefaultConstructor? Built;
    public Dictionary<string, int>? Table;
    public object? Anything;
}

public class ProbeItem
{
    public string Key = string.Empty;
    public List<string> Tags = new();
    /// <summary>
    /// Starts at the second value, so a missing Mode can be told from one read as the enum's zero
    /// value.
    /// </summary>
    public ProbeMode Mode = ProbeMode.Second;

    [Serialized]
    private int secret = 0;

    public int Count { get; set; }

    /// <summary>
    /// Gives tests a view of the private field, which takes part in reading through its attribute.
    /// </summary>
    public int Secret => secret;

    public int ReadOnlyView => Count * 2;

    public string Internal { get; internal set; } = "x";

    public int InitOnly { get; init; }
}

/// <summary>
/// The "$type" text picks the class, "A" or "B"; any other name makes the serializer fail rather
/// than fall back to the base.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$type", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(ProbeA), "A")]
[JsonDerivedType(typeof(ProbeB), "B")]
public abstract class ProbeCondition
{
    public abstract int Weight { get; }
}

public class ProbeA : ProbeCondition
{
    public int Limit = 1;

    public override int Weight => Limit;
}

public class ProbeB : ProbeCondition
{
    public ProbeMode Mode;
    public float Rate;

    public override int Weight => (int)Rate;
}

public class ProbeHidden : ProbeItem
{
    /// <summary>
    /// An instance holds two Key fields, this one and the one from ProbeItem, which keeps its own
    /// value when this one is set.
    /// </summary>
    public new string Key = "hidden";
}

public class ProbeWithIgnore
{
    [JsonIgnore]
    public int Skipped = 5;

    public int Kept;

    [JsonIgnore]
    public ProbeWithIgnore? Parent { get; internal set; }
}

public class ProbeRenamed
{
    [JsonPropertyName("other")]
    public int Value;
}

public struct ProbeStruct
{
    public int X;
    public int Y;
}

public class ProbeNoDefaultConstructor
{
    /// <summary>
    /// Size has no setter, so the value can only arrive through this parameter.
    /// </summary>
    public ProbeNoDefaultConstructor(int size) => Size = size;

    public int Size { get; }
}
