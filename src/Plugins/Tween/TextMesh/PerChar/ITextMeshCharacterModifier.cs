using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Something that changes the vertex buffers of a text-mesh text character by character, once per frame.</summary>
public interface ITextMeshCharacterModifier
{
    /// <summary>The text the modifier changes.</summary>
    TextMeshText? GetTarget { get; }

    /// <summary>Whether the modifier changes vertex positions.</summary>
    bool ChangeGeometry { get; }

    /// <summary>Whether the modifier changes vertex colours.</summary>
    bool ChangeColor { get; }

    /// <summary>Changes the positions of the character its order puts at position <paramref name="characterIndex"/>, with the progress of that position.</summary>
    void ModifyGeometry(int characterIndex, Vector3[] vertices, float progress);

    /// <summary>Changes the colours of the character its order puts at position <paramref name="characterIndex"/>, with the progress of that position.</summary>
    void ModifyColor(int characterIndex, Color32[] colors, float progress);
}
