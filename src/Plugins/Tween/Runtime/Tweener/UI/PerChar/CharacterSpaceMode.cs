namespace Quv.Glentra;

/// <summary>What a per-character rotation or scale turns about.</summary>
public enum CharacterSpaceMode
{
    /// <summary>Each character's own centre (the mean of its four corners).</summary>
    Character = 0,

    /// <summary>The origin of the text's mesh space.</summary>
    Text = 1,
}
