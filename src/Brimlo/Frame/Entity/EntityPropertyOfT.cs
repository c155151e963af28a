using System;

namespace Quv.Frame;

/// <summary>An <see cref="EntityProperty"/> whose values are of type <typeparamref name="T"/>.</summary>
[Serializable]
public abstract class EntityProperty<T> : EntityProperty
{
}
