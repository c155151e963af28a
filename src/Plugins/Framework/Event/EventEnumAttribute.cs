using System;

namespace Quv.Events;

/// <summary>Marks an enumeration used for events; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Enum, AllowMultiple = false, Inherited = false)]
public sealed class EventEnumAttribute : Attribute
{
}
