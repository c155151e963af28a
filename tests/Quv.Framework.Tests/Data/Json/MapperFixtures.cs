/*
 * Supplies the types that JSON tests map to text and back. They combine fields, properties,
 * inheritance, ignored members, collections, enumerations and structs, and their initial values
 * are chosen so that a lost or altered member shows. Expected texts elsewhere depend on the member
 * names and initial values, so changing either breaks them; a fresh SavedBase, for instance,
 * accounts for the Key and BaseField parts of a saved slot.
 */
using System;
using System.Collections.Generic;
using Quv.Data.Json;

namespace Quv.Framework.Tests.Data.Json;

public enum Suit
{
    Clubs = 0,
    Diamonds = 1,
    Hearts = 2,
    Spades = 3,
}

public enum WideSuit : long
{
    Low = -1,
    /// <summary>
    /// 1L &lt;&lt; 40 is 1099511627776, beyond the range of int, so code that narrows the
    /// enumeration to 32 bits loses it.
    /// </summary>
    High = 1L << 40,
}

public class FieldAndProperty
{
    public int a = 1;

    public string B { get; set; } = "x";
}

/// <summary>The shape of a saved record: a base property, then the derived record's fields.</summary>
public class SavedBase
{
    public int BaseField = 7;

    public string Key { get; set; } = "SavedRecord";
}

public class SavedRecord : SavedBase
{
    public int Own = 2;

    public string? Title { get; set; }

    /// <summary>
    /// Computed has no setter and follows Own, giving 4 for a fresh record.
    /// </summary>
    [JsonIgnore]
    public int Computed => Own * 2;

    [NonSerialized]
    public int Scratch = 9;

    [JsonIgnore]
    public static float LastSaveTime = -1;
}

/// <summary>
/// The members start at -1 rather than the int default of 0, so an untouched cell differs from one
/// filled with zeros.
/// </summary>
public class Cell
{
    public int X = -1;
    public int Y = -1;
    public int ColorIndex = -1;
    public int CollectionIndex = -1;
}

/// <summary>
/// Many of the numbers sit at the edge of their type, such as -128 for sbyte and ulong.MaxValue.
/// Text and Char contain characters that need escaping, and NullText and Nothing stay null.
/// </summary>
public class EveryKind
{
    public int Int = -3;
    public long Long = 1L << 40;
    public float Float = 0.1f;
    public double Double = 0.1;
    public decimal Decimal = 1.50m;
    public bool Bool = true;
    public string? Text = "a\"é";
    public string? NullText;
    public byte Byte = 255;
    public sbyte SByte = -128;
    public short Short = -32768;
    public ushort UShort = 65535;
    public uint UInt = uint.MaxValue;
    public ulong ULong = ulong.MaxValue;
    public char Char = 'é';
    public DateTime Date = new(2026, 12, 26, 14, 5, 9);
    public Guid Id = new("0f8fad5b-d9cb-469f-a165-70867728950e");
    public Suit Suit = Suit.Hearts;
    public WideSuit Wide = WideSuit.High;
    public int? Maybe = 4;
    public int? Nothing;
    public int[,] Matrix = { { 1, 2 }, { 3, 4 } };
    public List<Cell> Cells = new() { new Cell { X = 1, Y = 2 }, new Cell() };
    public Cell[] CellArray = { new Cell { ColorIndex = 3 } };
    public Cell? Nested = new() { CollectionIndex = 5 };
    public Dictionary<string, int> Counts = new() { ["one"] = 1, ["two"] = 2 };
    public Dictionary<Suit, string> BySuit = new() { [Suit.Spades] = "s", [Suit.Clubs] = "c" };
    public Dictionary<int, bool> ByNumber = new() { [-1] = true };
    public List<List<int>> Grid = new() { new List<int> { 1 }, new List<int>() };
}

public class Statics
{
    public const int Constant = 7;
    public static int StaticField = 5;
    public readonly int ReadOnly = 1;
    public int Plain = 2;

    public static int StaticProperty { get; set; } = 3;

    public int Computed => Plain + 1;
}

public class Fractions
{
    public float F;
    public double D;
    public decimal M;
    public double? N;
}

public class Matrices
{
    /// <summary>
    /// Starts with no rows and no columns, so any other size after reading came from the text.
    /// </summary>
    public int[,] Square = new int[0, 0];
}

/// <summary>A list of itself, to build nesting of any depth.</summary>
public class Nest : List<Nest?>
{
}

public struct Point
{
    public int X;

    public int Y { get; set; }
}

public class WithStruct
{
    /// <summary>
    /// P can't be null and starts with zeros, while Q starts as null.
    /// </summary>
    public Point P;
    public Point? Q;
}
