/*
 * Returns the stored bool boxed, the same at each read.
 */
using System;

namespace Quv.Frame;

/// <summary>A fixed bool.</summary>
[Serializable]
public class EntityPropertyBool : EntityProperty<bool>
{
    public bool Value;

    public override object? GetValue() => Value;
}
