namespace Engine;

/// <summary>One touch this frame; on the desktop the primary mouse button is touch 0.</summary>
public struct Touch
{
    public int FingerId;

    /// <summary>Logical screen pixels, bottom left origin, y up.</summary>
    public Vector2 Position;

    /// <summary>Where the touch began this press.</summary>
    public Vector2 RawPosition;

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 DeltaPosition;

    /// <summary>Seconds since the previous frame (unscaled).</summary>
    public float DeltaTime;

    public int TapCount;

    public TouchPhase Phase;
}
