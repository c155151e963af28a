using Engine;

namespace Quv.Render;

/// <summary>Settings for drawing a grid of cells in the scene editor; it draws nothing in the game.</summary>
public class GizmosGrid : ScriptComponent
{
    public GizmosCoordinateSpace Space = GizmosCoordinateSpace.World;

    public GizmosCoordinateDirection Direction = GizmosCoordinateDirection.World;

    public Vector3 CellSize = new(1f, 1f, 1f);

    public Vector3Int Size = new(10, 10, 10);

    public Color Color = new(0f, 1f, 0f, 1f);
}
