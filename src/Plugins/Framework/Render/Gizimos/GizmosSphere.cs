using Engine;

namespace Quv.Render;

/// <summary>Marks this object with a sphere of Radius in its colour, as an outline when <see cref="IsWire"/> is set; drawn by the debug overlay with the other gizmos.</summary>
public class GizmosSphere : ScriptComponent
{
    public float Radius = 1f;

    public Color Color = new(0f, 0f, 1f, 0.5f);

    public bool IsWire;

    protected override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        Gizmos.Color = Color;
        if (IsWire)
        {
            Gizmos.DrawWireSphere(Transform.Position, Radius);
        }
        else
        {
            Gizmos.DrawSphere(Transform.Position, Radius);
        }
    }
}
