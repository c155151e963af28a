namespace Engine;

/// <summary>One touch this frame; on the desktop the primary mouse button is touch 0.</summary>
public struct Touch
{
    /// <summary>Always 0: only the primary mouse button acts as a touch.</summary>
    public int FingerId;

    /// <summary>Logical screen pixels, bottom left origin, y up.</summary>
    public Vector2 Position;

    /// <summary>Where the touch began this press.</summary>
    public Vector2 RawPosition;

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 DeltaPosition;

    /// <summary>Seconds since the previous frame (unscaled).</summary>
    public float DeltaTime;

    /// <summary>Always 1.</summary>
    public int TapCount;

    /// <summary>Began in the frame the button went down, Ended in the frame it went up, else Moved or Stationary.</summary>
    public TouchPhase Phase;
}
