namespace Quv.Media.Audio;

/// <summary>
/// The sound groups. A value's name is its group's name: it names the group's scene object and its
/// mixer parameter (name + "Volume"). Music plays on <see cref="BGM"/>, one-shot sounds on <see cref="SE"/>.
/// </summary>
public enum AudioGroupType
{
    Master = 0,
    BGM = 1,
    BGS = 2,
    SE = 3,
    ME = 4,
    Voice = 5,
}
