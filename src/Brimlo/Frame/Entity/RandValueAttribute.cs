using System;
using Engine;
using Quv.Extension;
using Quv.Util;

namespace Quv.Frame;

/// <summary>
/// A random value between <see cref="From"/> and <see cref="To"/> for an int (To excluded), float,
/// Vector3 (each axis in its range) or colour (each channel) member; other members are left alone.
/// A bound that does not convert counts as 0 (the zero vector or colour).
/// </summary>
public class RandValueAttribute : SetValueEntityPropertyAttribute
{
    public object? From;
    public object? To;

    public RandValueAttribute(object? from, object? to)
    {
        From = from;
        To = to;
    }

    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
    {
        if (valueType == typeof(int))
        {
            setValueAction(RandUtil.RandInt(From.AsInt(), To.AsInt()));
        }
        else if (valueType == typeof(float))
        {
            setValueAction(RandUtil.RandFloat(From.AsFloat(), To.AsFloat()));
        }
        else if (valueType == typeof(Vector3))
        {
            setValueAction(RandUtil.RandVector3(From is Vector3 a ? a : Vector3.Zero, To is Vector3 b ? b : Vector3.Zero));
        }
        else if (valueType == typeof(Color))
        {
            setValueAction(RandUtil.RandColor(From is Color a ? a : default, To is Color b ? b : default));
        }
    }
}
