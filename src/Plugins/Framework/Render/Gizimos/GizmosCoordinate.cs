using Engine;

namespace Quv.Render;

/// <summary>Settings for drawing coordinate axes at an object in the scene editor; it draws nothing in the game.</summary>
public class GizmosCoordinate : ScriptComponent
{
    public GizmosCoordinateSpace Space = GizmosCoordinateSpace.Local;

    public GizmosCoordinateDirection Direction = GizmosCoordinateDirection.Local;

    public float Length = 100f;
}
