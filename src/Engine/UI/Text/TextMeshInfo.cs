using System;

namespace Engine.UI;

/// <summary>What the last generation of a text-mesh text produced: its characters and its sub-meshes (one per material).</summary>
public sealed class TextMeshInfo
{
    /// <summary>The characters of the last generation, spaces and line breaks included (tags not).</summary>
    public int CharacterCount { get; internal set; }

    /// <summary>The lines of the last generation.</summary>
    public int LineCount { get; internal set; }

    /// <summary>The characters; the array may be longer than <see cref="CharacterCount"/>.</summary>
    public TextMeshCharacterInfo[] CharacterInfo { get; internal set; } = new TextMeshCharacterInfo[16];

    /// <summary>One sub-mesh per material (the text draws with one material, so there is one).</summary>
    public TextMeshSubMesh[] MeshInfo { get; } = { new TextMeshSubMesh() };

    internal void EnsureCharacters(int count)
    {
        if (CharacterInfo.Length < count)
        {
            var next = new TextMeshCharacterInfo[Math.Max(count, CharacterInfo.Length * 2)];
            Array.Copy(CharacterInfo, next, CharacterInfo.Length);
            CharacterInfo = next;
        }
    }
}
