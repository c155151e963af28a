using Engine;

namespace Quv.Render;

/// <summary>Marks this object with a box of the three edge lengths Size in its colour, as an outline when <see cref="IsWire"/> is set; drawn by the debug overlay with the other gizmos.</summary>
public class GizmosCuboid : ScriptComponent
{
    public Vector3 Size = new(1f, 1f, 2f);

    public Color Color = new(0f, 0f, 1f, 0.5f);

    public bool IsWire;

    protected override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        Gizmos.Color = Color;
        if (IsWire)
        {
            Gizmos.DrawWireCube(Transform.Position, Size);
        }
        else
        {
            Gizmos.DrawCube(Transform.Position, Size);
        }
    }
}
