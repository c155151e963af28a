using Engine;

namespace Quv.Frame;

/// <summary>
/// One segment of a runner level's track: its ends and directions, its length and width, and the
/// point at a share of it or at a distance along it. Shapes (straight, curved) derive from it; the
/// player keeps within <see cref="TurnRange"/> of the centre line.
/// </summary>
public abstract class LevelPath : GameEntity
{
    /// <summary>The track's width; the player turns within half of it either side.</summary>
    public float Width;

    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private Vector3 _startForward = Vector3.Forward;
    private Vector3 _endForward = Vector3.Forward;

    public virtual Vector3 StartPosition { get => _startPosition; set => _startPosition = value; }

    public virtual Vector3 EndPosition { get => _endPosition; set => _endPosition = value; }

    public virtual Vector3 StartForward { get => _startForward; set => _startForward = value; }

    public virtual Vector3 EndForward { get => _endForward; set => _endForward = value; }

    /// <summary>The length of the centre line.</summary>
    public virtual float Length { get; set; }

    /// <summary>The point the path's user stands at; the start after <see cref="Init"/>.</summary>
    public Vector3 CurrentPosition { get; set; }

    public float HalfWidth => Width * 0.5f;

    /// <summary>How far the player may stand off the centre line, left (negative) and right.</summary>
    public Vector2 TurnRange => new(-HalfWidth, HalfWidth);

    public virtual void Init() => CurrentPosition = GetPositionByFactor(0f);

    /// <summary>The centre-line point at a share of the length (0 the start, 1 the end).</summary>
    public abstract Vector3 GetPositionByFactor(float factor);

    /// <summary>The centre-line point at a distance from the start along it.</summary>
    public abstract Vector3 GetPositionByDistance(float distance);

    protected override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        Gizmos.Color = Color.Red;
        Gizmos.DrawLine(GetPositionByFactor(0f), GetPositionByFactor(1f));
    }
}
