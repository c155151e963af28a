using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Game;

/// <summary>One palette colour: the block picture and its line-clear effects.</summary>
[Serializable]
public class BlockColorData
{
    public Sprite? Icon;
    public SceneObject? MatchFxH;
    public SceneObject? MatchFxV;
    public List<SceneObject?> MatchLineFx = new();
}
