using Engine;

namespace Quv.Render;

/// <summary>Marks this object with a box of the three edge lengths Size (see <see cref="GizmosShape"/>).</summary>
public class GizmosCuboid : GizmosShape
{
    public Vector3 Size = new(1f, 1f, 2f);

    protected override void DrawShape(Vector3 center, bool wire)
    {
        if (wire)
        {
            Gizmos.DrawWireCube(center, Size);
        }
        else
        {
            Gizmos.DrawCube(center, Size);
        }
    }
}
