using Engine;
using Engine.Audio;
using Engine.UI;

namespace Quv.Media.Audio;

/// <summary>
/// A button's sounds: enter and exit whenever the pointer crosses it, and on click the
/// <see cref="Click"/> sound, or <see cref="Disable"/> while the button is not interactable.
/// A missing clip plays nothing.
/// </summary>
public sealed class UIButtonAudio : ScriptComponent, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>The group that plays the sounds.</summary>
    public AudioGroupType Group = AudioGroupType.SE;

    public AudioClip? Click;
    public AudioClip? Enter;
    public AudioClip? Exit;
    public AudioClip? Disable;

    /// <summary>The button on the same object, found at creation.</summary>
    public Button? Button { get; private set; }

    public void OnPointerEnter(PointerEventData eventData) => PlayClip(Enter);

    public void OnPointerExit(PointerEventData eventData) => PlayClip(Exit);

    public void OnPointerClick(PointerEventData eventData) => PlayClip(Button!.Interactable ? Click : Disable);

    protected override void OnCreated()
    {
        base.OnCreated();
        Button = GetComponent<Button>();
    }

    private void PlayClip(AudioClip? clip)
    {
        if (clip.IsAlive())
        {
            Audio.PlayOneShot(Group, null, clip, 1f);
        }
    }
}
