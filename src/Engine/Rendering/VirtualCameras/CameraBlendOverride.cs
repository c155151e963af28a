using System;

namespace Engine.Rendering;

/// <summary>
/// The blend a <see cref="VirtualCameraBrain"/> uses when switching from the virtual camera named
/// <see cref="From"/> to the one named <see cref="To"/> (object names; an empty name matches any camera).
/// </summary>
[Serializable]
public sealed class CameraBlendOverride
{
    [Serialized]
    private string _from = string.Empty;

    [Serialized]
    private string _to = string.Empty;

    [Serialized]
    private CameraBlendDefinition _blend;

    /// <summary>
    /// Makes an override matching any switch, with the default blend value (a cut); JSON loading sets the properties
    /// after.
    /// </summary>
    public CameraBlendOverride()
    {
    }

    /// <summary>
    /// Makes an override for switches from the camera named <paramref name="from"/> to the one named
    /// <paramref name="to"/> ("" matches any), using <paramref name="blend"/>.
    /// </summary>
    public CameraBlendOverride(string from, string to, CameraBlendDefinition blend)
    {
        From = from;
        To = to;
        _blend = blend;
    }

    /// <summary>The object name of the outgoing virtual camera, matched exactly; "" (also for null) matches any.</summary>
    public string From
    {
        get => _from;
        set => _from = value ?? string.Empty;
    }

    /// <summary>The object name of the incoming virtual camera, matched exactly; "" (also for null) matches any.</summary>
    public string To
    {
        get => _to;
        set => _to = value ?? string.Empty;
    }

    /// <summary>The blend used when this override matches.</summary>
    public CameraBlendDefinition Blend
    {
        get => _blend;
        set => _blend = value;
    }
}
