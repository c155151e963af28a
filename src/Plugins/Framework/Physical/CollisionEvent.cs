using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>A serialisable event list whose listeners receive a 3D collision record.</summary>
public sealed class CollisionEvent : EngineEvent<Collision>
{
}
