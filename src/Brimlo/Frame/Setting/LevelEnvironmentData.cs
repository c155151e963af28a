using System;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>The environment of five levels: its icon and its index into the environments.</summary>
[Serializable]
public class LevelEnvironmentData
{
    public Sprite? Icon;
    public int Index;
}
