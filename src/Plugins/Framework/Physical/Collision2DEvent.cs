using Engine;
using Engine.Physics;

namespace Quv.Physical;

/// <summary>A serialisable event list whose listeners receive a 2D collision record.</summary>
public sealed class Collision2DEvent : EngineEvent<Collision2D>
{
}
