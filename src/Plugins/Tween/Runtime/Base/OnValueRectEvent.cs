using Engine;

namespace Quv.Glentra;

/// <summary>A serialisable event carrying one sampled value to scene-configured listeners.</summary>
public class OnValueRectEvent : EngineEvent<Rect>
{
}
