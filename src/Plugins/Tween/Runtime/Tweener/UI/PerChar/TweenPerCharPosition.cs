using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Moves a UI text character by character by the offset of each character's factor.</summary>
[Serializable]
[Tweener("Per-Char Position", "UI Text", 103)]
public class TweenPerCharPosition : TweenPerCharVector3Base
{

    protected override void ModifyQuad(Span<UIVertex> vertices, Vector3 value)
    {
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i].Position += value;
        }
    }
}
