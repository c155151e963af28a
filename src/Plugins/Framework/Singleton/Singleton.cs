using System;

namespace Quv.Singleton;

/// <summary>The non-generic base of the plain singletons.</summary>
public abstract class Singleton : ISingleton
{
    /// <summary>The class under which the object is registered.</summary>
    public Type? Type { get; protected set; }
}
