using Engine;
using Engine.UI;

namespace Quv.Media.Audio;

/// <summary>
/// Binds a slider to a group's volume: on activation the slider shows the volume (0..1 mapped onto its
/// range), and moving it writes the volume.
/// </summary>
/// <remarks>A slider whose minimum equals its maximum has no range to map: it stands for volume 1, and
/// the first change logs one warning naming the object.</remarks>
public sealed class UIVolumeSlider : ScriptComponent
{
    /// <summary>The group whose volume the slider shows.</summary>
    public AudioGroupType GroupType = AudioGroupType.Master;

    private Slider? _slider;
    private float _min;
    private float _max;
    private bool _warnedEmptyRange;

    /// <summary>Writes the group volume from the slider's current value (the argument is not used).</summary>
    public void OnValueChanged(float value)
    {
        float range = _max - _min;
        if (range == 0f)
        {
            if (!_warnedEmptyRange)
            {
                _warnedEmptyRange = true;
                Log.Warning("UIVolumeSlider on \"" + SceneObject.Name + "\": the slider's minimum equals its maximum, so it stands for volume 1.", this);
            }

            Audio.SetVolume(GroupType, 1f);
            return;
        }

        Audio.SetVolume(GroupType, (_slider!.Value - _min) / range);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _slider = GetComponent<Slider>();
        _min = _slider!.MinValue;
        _max = _slider.MaxValue;
        _slider.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        float volume = Audio.GetVolume(GroupType);
        volume = volume < 0f ? 0f : volume > 1f ? 1f : volume;
        _slider!.Value = _min + ((_max - _min) * volume);
    }
}
