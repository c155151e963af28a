using System;

namespace Quv.Frame;

/// <summary>Marks a member holding a pooled object: when the entity is deactivated the object returns to the pool "Game" and the member is cleared.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class SubPoolInstanceAttribute : Attribute
{
}
