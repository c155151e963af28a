using Engine;

namespace Quv.Render;

/// <summary>A marker component for scene objects that carry editing aids; it does nothing at run time.</summary>
public sealed class GizmosUtil : ScriptComponent
{
}
