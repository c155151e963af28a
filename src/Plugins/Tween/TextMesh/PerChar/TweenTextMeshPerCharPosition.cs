using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Moves a text-mesh text character by character by the offset of each character's factor.</summary>
[Serializable]
[Tweener("Per-Char Position", "Text Mesh", 103)]
public class TweenTextMeshPerCharPosition : TweenTextMeshPerCharVector3Base
{

    protected override void ModifyQuad(Span<Vector3> positions, Vector3 value)
    {
        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] += value;
        }
    }
}
