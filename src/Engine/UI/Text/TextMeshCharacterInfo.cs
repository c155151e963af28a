namespace Engine.UI;

/// <summary>One character of a laid-out text-mesh text.</summary>
public struct TextMeshCharacterInfo
{
    public char Character;

    /// <summary>Position in the text after tags are taken out.</summary>
    public int Index;

    /// <summary>False for spaces and line breaks, which have no quad.</summary>
    public bool IsVisible;

    /// <summary>First of the character's four vertices in its sub-mesh (visible characters only).</summary>
    public int VertexIndex;

    /// <summary>The sub-mesh (material) of the character.</summary>
    public int MaterialReferenceIndex;

    public int LineNumber;
    public Vector3 BottomLeft;
    public Vector3 TopRight;
    public Color32 Color;
}
