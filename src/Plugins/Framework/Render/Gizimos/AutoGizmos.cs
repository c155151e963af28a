using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Render;

/// <summary>Settings for outlining an object's colliders and camera in the scene editor; it draws nothing in the game.</summary>
public class AutoGizmos : ScriptComponent
{
    public Color Color = new(0f, 1f, 0f, 1f);

    public bool IsWire = true;

    public bool IsWireFill = true;

    public BoxCollider2D? BoxCollider2D;

    public CircleCollider2D? CircleCollider2D;

    public BoxCollider? BoxCollider;

    public SphereCollider? SphereCollider;

    public MeshCollider? MeshCollider;

    public CapsuleCollider? CapsuleCollider;

    public Camera? Camera;

    public float WireFillAlpha = 0.15f;
}
