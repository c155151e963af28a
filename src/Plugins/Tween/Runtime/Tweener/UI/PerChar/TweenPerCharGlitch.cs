using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Jitters a UI text character by character: each character moves by an offset drawn anew each time within its own amplitude.</summary>
[Serializable]
[Tweener("Per-Char Glitch", "UI Text", 102)]
public class TweenPerCharGlitch : TweenPerCharVector3Base
{

    protected override void ModifyQuad(Span<UIVertex> vertices, Vector3 value)
    {
        Vector3 offset = PerCharEffect.Jitter(value);
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i].Position += offset;
        }
    }
}
