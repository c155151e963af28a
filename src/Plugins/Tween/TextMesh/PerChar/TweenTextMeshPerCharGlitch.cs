using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Jitters a text-mesh text character by character: each character moves by an offset drawn anew each time within its own amplitude.</summary>
[Serializable]
[Tweener("Per-Char Glitch", "Text Mesh", 102)]
public class TweenTextMeshPerCharGlitch : TweenTextMeshPerCharVector3Base
{

    protected override void ModifyQuad(Span<Vector3> positions, Vector3 value)
    {
        Vector3 offset = PerCharEffect.Jitter(value);
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] += offset;
        }
    }
}
