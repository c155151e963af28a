using System;

namespace Quv.Glentra;

/// <summary>An animation event class of its own so that it serialises under its own type.</summary>
[Serializable]
public class OnCompleteEvent : TweenEvent
{
}
