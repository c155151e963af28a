using System;

namespace Quv.Reflection;

/// <summary>Asks an editor to draw the marked field as a searchable drop-down; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public class SearchableDropdownAttribute : Attribute
{
}
