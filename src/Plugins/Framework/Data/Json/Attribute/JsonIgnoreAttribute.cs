using System;

namespace Quv.Data.Json;

/// <summary>Marks a public property or field that the object mapper neither writes nor reads.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = false, Inherited = false)]
public sealed class JsonIgnoreAttribute : Attribute
{
}
