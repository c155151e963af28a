using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>
/// One block of a runner level's track, made of paths: its ends, directions and length are those of
/// its first path (<see cref="Path"/>). What places blocks along a run is the game's.
/// </summary>
public class LevelBlock : GameEntity
{
    public List<LevelPath?> PathList = new();

    /// <summary>The first path; none for a block without paths.</summary>
    public LevelPath? Path => PathList.Count > 0 ? PathList[0] : null;

    public float Length => Path?.Length ?? 0f;

    public Vector3 StartPosition => Path?.StartPosition ?? Trans.Position;

    public Vector3 EndPosition => Path?.EndPosition ?? Trans.Position;

    public Vector3 StartForward => Path?.StartForward ?? Trans.Forward;

    public Vector3 EndForward => Path?.EndForward ?? Trans.Forward;

    /// <summary>Initialises every path.</summary>
    public virtual void Init()
    {
        foreach (LevelPath? path in PathList)
        {
            path?.Init();
        }
    }

    protected override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        Gizmos.Color = Color.Red;
        Gizmos.DrawLine(new Vector3(-100f, 0f, 0f), new Vector3(100f, 0f, 0f));
        Gizmos.Color = Color.Green;
        Gizmos.DrawLine(new Vector3(0f, -100f, 0f), new Vector3(0f, 100f, 0f));
        Gizmos.Color = Color.Blue;
        Gizmos.DrawLine(new Vector3(0f, 0f, -100f), new Vector3(0f, 0f, 100f));
    }
}
