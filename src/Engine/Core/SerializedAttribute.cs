using System;

namespace Engine;

/// <summary>
/// Makes a non-public field serialized: copied by <c>Instantiate</c> and read from data asset files,
/// like a public field.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SerializedAttribute : Attribute
{
}
