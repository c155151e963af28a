using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>A serialisable event list whose listeners receive a 3D collider (a trigger contact).</summary>
public sealed class ColliderEvent : EngineEvent<Collider>
{
}
