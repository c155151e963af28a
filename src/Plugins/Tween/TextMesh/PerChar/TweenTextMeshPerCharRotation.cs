using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Turns a text-mesh text character by character by the Euler angles (degrees) of each character's factor, about the character's centre or the text's origin.</summary>
[Serializable]
[Tweener("Per-Char Rotation", "Text Mesh", 104)]
public class TweenTextMeshPerCharRotation : TweenTextMeshPerCharVector3Base
{
    public CharacterSpaceMode CharacterSpace;

    public override void Reset()
    {
        base.Reset();
        CharacterSpace = CharacterSpaceMode.Character;
    }

    protected override void ModifyQuad(Span<Vector3> positions, Vector3 value)
    {
        if (!PerCharEffect.TryCentre(CharacterSpace, positions[0], positions[1], positions[2], positions[3], out Vector3 centre))
        {
            return;
        }

        for (int i = 0; i < positions.Length; i++)
        {
            positions[i] = InternalExtension.Rotate(positions[i], centre, value);
        }
    }
}
