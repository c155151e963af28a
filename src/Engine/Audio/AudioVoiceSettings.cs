namespace Engine.Audio;

/// <summary>How one voice sounds: linear gain, playback speed and stereo position (-1 left, 1 right).</summary>
public readonly record struct AudioVoiceSettings(float Gain, float Pitch, float Pan);
