using Engine;

namespace Quv.Render;

/// <summary>
/// The base of the shape markers: while the debug overlay draws the gizmos, sets the gizmo colour to
/// <see cref="Color"/> and draws the shape at the object's position, as an outline when <see cref="IsWire"/> is set.
/// </summary>
public abstract class GizmosShape : ScriptComponent
{
    public Color Color = new(0f, 0f, 1f, 0.5f);

    public bool IsWire;

    protected override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        Gizmos.Color = Color;
        DrawShape(Transform.Position, IsWire);
    }

    /// <summary>Draws the shape centred on <paramref name="center"/>.</summary>
    protected abstract void DrawShape(Vector3 center, bool wire);
}
