using Engine;

namespace Quv.Render;

/// <summary>Marks this object with a sphere of Radius (see <see cref="GizmosShape"/>).</summary>
public class GizmosSphere : GizmosShape
{
    public float Radius = 1f;

    protected override void DrawShape(Vector3 center, bool wire)
    {
        if (wire)
        {
            Gizmos.DrawWireSphere(center, Radius);
        }
        else
        {
            Gizmos.DrawSphere(center, Radius);
        }
    }
}
