using System;
using Engine;

namespace Quv.Render;

/// <summary>Settings for drawing an object's axes as handles in the scene editor; it draws nothing in the game.</summary>
public class DirectionIndicator : ScriptComponent
{
    public Axis ShowAxis = Axis.X | Axis.Y | Axis.Z;

    public float HandleSize = 1f;

    public Color HandleColor = new(0f, 1f, 0f, 1f);

    public Color AxisXColor = new(1f, 0f, 0f, 1f);

    public Color AxisYColor = new(0f, 1f, 0f, 1f);

    public Color AxisZColor = new(0f, 0f, 1f, 1f);

    [Flags]
    public enum Axis
    {
        X = 1,
        Y = 2,
        Z = 4,
    }

    /// <summary><see cref="HandleSize"/> × 0.2.</summary>
    public float IndicatorSize => HandleSize * 0.2f;
}
