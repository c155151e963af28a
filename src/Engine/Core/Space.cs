namespace Engine;

/// <summary>The frame a rotation or translation is given in.</summary>
public enum Space
{
    /// <summary>The object's own axes.</summary>
    Self,

    /// <summary>The world's axes.</summary>
    World,
}
