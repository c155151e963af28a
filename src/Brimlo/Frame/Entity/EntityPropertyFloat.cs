using System;

namespace Quv.Frame;

/// <summary>A fixed float; assigned to an int field it is rounded to the nearest integer, halves to the even one.</summary>
[Serializable]
public class EntityPropertyFloat : EntityProperty<float>
{
    public float Value;

    public override object? GetValue() => Value;
}
