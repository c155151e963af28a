using Engine;

namespace Quv.Render;

/// <summary>Marks this object with a cube with all three edges Size in its colour, as an outline when <see cref="IsWire"/> is set; drawn by the debug overlay with the other gizmos.</summary>
public class GizmosCube : ScriptComponent
{
    public float Size = 1f;

    public Color Color = new(0f, 0f, 1f, 0.5f);

    public bool IsWire;

    protected override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        Gizmos.Color = Color;
        if (IsWire)
        {
            Gizmos.DrawWireCube(Transform.Position, Vector3.One * Size);
        }
        else
        {
            Gizmos.DrawCube(Transform.Position, Vector3.One * Size);
        }
    }
}
