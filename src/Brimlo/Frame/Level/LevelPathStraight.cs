using Engine;

namespace Quv.Frame;

/// <summary>
/// A straight track segment laid out by its object: it starts at the object's position and runs
/// <see cref="PathLength"/> along the object's forward, so moving or turning the object moves the
/// path. Writing an end re-aims the segment; writing a direction turns it about its start.
/// </summary>
/// <remarks>Factors outside [0, 1] and distances beyond the length extend the line, so a runner
/// that overshoots a segment still gets a point ahead of it.</remarks>
public class LevelPathStraight : LevelPath
{
    public float PathLength = 10f;

    public override Vector3 StartPosition
    {
        get => Trans.Position;
        set => Trans.Position = value;
    }

    public override Vector3 EndPosition
    {
        get => Trans.Position + (Trans.Forward * PathLength);
        set
        {
            Vector3 along = value - Trans.Position;
            PathLength = along.Magnitude;
            if (along.SqrMagnitude >= 1e-10f)
            {
                Trans.Forward = along;
            }
        }
    }

    public override Vector3 StartForward
    {
        get => Trans.Forward;
        set => Aim(value);
    }

    public override Vector3 EndForward
    {
        get => Trans.Forward;
        set => Aim(value);
    }

    public override float Length
    {
        get => PathLength;
        set => PathLength = value;
    }

    public override Vector3 GetPositionByFactor(float factor) => Trans.Position + (Trans.Forward * (PathLength * factor));

    public override Vector3 GetPositionByDistance(float distance) => Trans.Position + (Trans.Forward * distance);

    private void Aim(Vector3 direction)
    {
        if (direction.SqrMagnitude >= 1e-10f)
        {
            Trans.Forward = direction;
        }
    }
}
