/*
 * Holds one 3D vector that GetValue returns unchanged until Value is reassigned.
 */
using System;
using Engine;

namespace Quv.Frame;

/// <summary>A fixed 3D vector.</summary>
[Serializable]
public class EntityPropertyVector3 : EntityProperty<Vector3>
{
    public Vector3 Value;

    public override object? GetValue() => Value;
}
