using System;
using System.IO;

namespace Engine.Audio;

/// <summary>Reads <c>.wav</c> and <c>.ogg</c> files under the assets into <see cref="AudioClip"/>s for <see cref="Resources"/>.</summary>
internal static class AudioClipLoader
{
    /// <summary>Teaches <see cref="Resources"/> the two sound formats.</summary>
    public static void Register()
    {
        Resources.RegisterFileLoader(".wav", typeof(AudioClip), (bytes, path, _) => Load(bytes, path, ".wav"));
        Resources.RegisterFileLoader(".ogg", typeof(AudioClip), (bytes, path, _) => Load(bytes, path, ".ogg"));
    }

    /// <summary>The clip, or none (with the fault logged, naming the file) when the file cannot be decoded.</summary>
    public static AudioClip? Load(byte[] bytes, string path, string extension)
    {
        int slash = path.LastIndexOf('/');
        string name = slash < 0 ? path : path.Substring(slash + 1);
        try
        {
            return AudioClip.Decode(name, bytes, extension);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException)
        {
            Log.Error("Audio clip \"" + path + extension + "\" could not be read: " + error.Message);
            return null;
        }
    }
}
