using Engine;

namespace Quv.Render;

/// <summary>Marks this object with a cube with all three edges Size (see <see cref="GizmosShape"/>).</summary>
public class GizmosCube : GizmosShape
{
    public float Size = 1f;

    protected override void DrawShape(Vector3 center, bool wire)
    {
        if (wire)
        {
            Gizmos.DrawWireCube(center, Vector3.One * Size);
        }
        else
        {
            Gizmos.DrawCube(center, Vector3.One * Size);
        }
    }
}
