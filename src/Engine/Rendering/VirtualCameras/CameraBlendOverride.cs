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

    public CameraBlendOverride()
    {
    }

    public CameraBlendOverride(string from, string to, CameraBlendDefinition blend)
    {
        From = from;
        To = to;
        _blend = blend;
    }

    public string From
    {
        get => _from;
        set => _from = value ?? string.Empty;
    }

    public string To
    {
        get => _to;
        set => _to = value ?? string.Empty;
    }

    public CameraBlendDefinition Blend
    {
        get => _blend;
        set => _blend = value;
    }
}
