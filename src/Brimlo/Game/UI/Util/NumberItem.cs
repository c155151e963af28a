using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Quv.Game;

/// <summary>One digit place of a <see cref="UIImageNumber"/>: the image showing the digit and the objects shown with it.</summary>
[Serializable]
public class NumberItem
{
    public List<SceneObject?> ObjList = new();
    public Image? Image;
}
