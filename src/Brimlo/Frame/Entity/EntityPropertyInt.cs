/*
 * Holds one integer that GetValue hands out boxed as an object.
 */
using System;

namespace Quv.Frame;

/// <summary>A fixed integer.</summary>
[Serializable]
public class EntityPropertyInt : EntityProperty<int>
{
    public int Value;

    public override object? GetValue() => Value;
}
