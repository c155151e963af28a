namespace Quv.Frame;

/// <summary>
/// One block of a <see cref="LoopMap"/> track. Its origin is where it starts and it reaches
/// <see cref="Length"/> along its local +z; the track lays the next block where this one ends, so the
/// length must match what the block draws or the track shows gaps or overlaps.
/// </summary>
public class LoopMapBlock : GameEntity
{
    /// <summary>The block's extent along z; a block whose length is not above 0 is refused by the track.</summary>
    public float Length;
}
