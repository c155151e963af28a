using System;

namespace Engine;

/// <summary>
/// A plain (non-engine) object held in a component's serialized field that <c>Instantiate</c> copies
/// instead of sharing, such as an <see cref="EngineEvent"/>, whose persistent listeners must follow
/// the copy.
/// </summary>
public interface IInstantiateCopy
{
    /// <summary>
    /// Returns the copy for the new instance. <paramref name="redirect"/> maps an object of the
    /// template's tree to its copy and returns any other object unchanged.
    /// </summary>
    object CopyForInstantiate(Func<object, object> redirect);
}
