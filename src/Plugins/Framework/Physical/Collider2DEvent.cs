using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>A serialisable event list whose listeners receive a 2D collider (a trigger contact).</summary>
public sealed class Collider2DEvent : EngineEvent<Collider2D>
{
}
