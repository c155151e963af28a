using System;
using Engine;

namespace Quv.Frame;

/// <summary>A fixed colour, white until set.</summary>
[Serializable]
public class EntityPropertyColor : EntityProperty<Color>
{
    public Color Value = Color.White;

    public override object? GetValue() => Value;
}
