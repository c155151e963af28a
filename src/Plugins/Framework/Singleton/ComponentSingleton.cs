using System;
using Engine;

namespace Quv.Singleton;

/// <summary>The non-generic base of the scene-component singletons.</summary>
public abstract class ComponentSingleton : ScriptComponent, ISingleton
{
    /// <summary>The class under which the instance is registered.</summary>
    public Type? Type { get; protected set; }
}
