namespace Quv.Data.Json;

/// <summary>One open array or object of a <see cref="JsonWriter"/> (plus the root context).</summary>
internal sealed class WriterContext
{
    /// <summary>Items begun in this context, the closing call included; a comma is due above 1.</summary>
    public int Count;
    public bool InArray;
    public bool InObject;

    /// <summary>A property name has been written and its value has not.</summary>
    public bool ExpectingValue;

    /// <summary>Longest property name so far (pretty layout), in characters of the unescaped name.</summary>
    public int Padding;
}
