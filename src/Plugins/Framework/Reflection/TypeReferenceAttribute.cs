using System;

namespace Quv.Reflection;

/// <summary>Names the type whose subclasses an editor offers for a <see cref="TypeReference"/> field; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public class TypeReferenceAttribute : SearchableDropdownAttribute
{
    public TypeReferenceAttribute(Type type) => Type = type;

    public Type Type { get; }
}
