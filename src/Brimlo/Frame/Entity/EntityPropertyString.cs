/*
 * Holds one text that GetValue returns, null while none is set.
 */
using System;

namespace Quv.Frame;

/// <summary>A fixed text.</summary>
[Serializable]
public class EntityPropertyString : EntityProperty<string>
{
    public string? Value;

    public override object? GetValue() => Value;
}
