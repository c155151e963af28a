using System;

namespace Quv.Events;

/// <summary>The common base of the listen declarations that <see cref="EventListener"/> reads.</summary>
public abstract class EventAttributeBase : Attribute
{
}
