using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Turns a UI text character by character by the Euler angles (degrees) of each character's factor, about the character's centre or the text's origin.</summary>
[Serializable]
[Tweener("Per-Char Rotation", "UI Text", 104)]
public class TweenPerCharRotation : TweenPerCharVector3Base
{
    public CharacterSpaceMode CharacterSpace;

    public override void Reset()
    {
        base.Reset();
        CharacterSpace = CharacterSpaceMode.Character;
    }

    protected override void ModifyQuad(Span<UIVertex> vertices, Vector3 value)
    {
        if (!PerCharEffect.TryCentre(CharacterSpace, vertices[0].Position, vertices[1].Position, vertices[2].Position, vertices[3].Position, out Vector3 centre))
        {
            return;
        }

        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i].Position = InternalExtension.Rotate(vertices[i].Position, centre, value);
        }
    }
}
