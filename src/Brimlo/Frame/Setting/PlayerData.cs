using System;
using Engine;

namespace Quv.Frame;

/// <summary>One look of the template player: from <see cref="Point"/> points on, its colour and change effect.</summary>
[Serializable]
public class PlayerData
{
    public int Point;
    public SceneObject? ChangeFx;
    public Color Color;
}
