using System;

namespace Quv.Frame;

/// <summary>
/// One designer value of an <see cref="EntityPropertyInitializer"/>: fixed, or drawn anew at each read.
/// The concrete classes are marked serialisable, so a copied scene object gets its own value of the
/// same concrete class.
/// </summary>
[Serializable]
public abstract class EntityProperty
{
    /// <summary>The value to assign, boxed; a range draws a new one at every call.</summary>
    public abstract object? GetValue();
}
