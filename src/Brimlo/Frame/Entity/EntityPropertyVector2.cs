/*
 * Holds one 2D vector that GetValue returns unchanged until Value is reassigned.
 */
using System;
using Engine;

namespace Quv.Frame;

/// <summary>A fixed 2D vector.</summary>
[Serializable]
public class EntityPropertyVector2 : EntityProperty<Vector2>
{
    public Vector2 Value;

    public override object? GetValue() => Value;
}
