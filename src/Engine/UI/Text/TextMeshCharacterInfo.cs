namespace Engine.UI;

/// <summary>One character of a laid-out text-mesh text.</summary>
public struct TextMeshCharacterInfo
{
    /// <summary>The character (tags removed).</summary>
    public char Character;

    /// <summary>Position in the text after tags are taken out.</summary>
    public int Index;

    /// <summary>False for spaces and line breaks, which have no quad.</summary>
    public bool IsVisible;

    /// <summary>First of the character's four vertices in its sub-mesh (visible characters only).</summary>
    public int VertexIndex;

    /// <summary>The sub-mesh (material) of the character.</summary>
    public int MaterialReferenceIndex;

    /// <summary>The line the character is on, 0 for the first.</summary>
    public int LineNumber;
    /// <summary>
    /// The bottom-left corner of the character's quad in the text's local space (canvas units); for an invisible
    /// character, its pen position on the baseline.
    /// </summary>
    public Vector3 BottomLeft;
    /// <summary>
    /// The top-right corner of the character's quad in the text's local space; for an invisible character, the end of its
    /// advance on the baseline.
    /// </summary>
    public Vector3 TopRight;
    /// <summary>The character's colour: the text's colour, or the colour tag's.</summary>
    public Color32 Color;
}
