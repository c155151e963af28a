using System;
using System.IO;

namespace Brimlo.Tools.AudioGen;

/// <summary>
/// Synthesises the game's sounds and music loops into assets/Audio as 16-bit mono WAV files (run from
/// the repository root: dotnet run --project tools/AudioGen). Everything is built from soft sine and
/// bell partials with short attacks and smooth releases, so nothing clicks; the music loops end where
/// they begin. The output is deterministic.
/// </summary>
public static class Program
{
    private const int EffectRate = 44100;
    private const int MusicRate = 22050;

    public static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        string folder = Path.Combine(root, "assets", "Audio");
        Directory.CreateDirectory(folder);

        Save(folder, "SEPickupShape", 0.5f, EffectRate, Effects.Pickup());
        Save(folder, "SEPutdownShape", 0.6f, EffectRate, Effects.Put());
        Save(folder, "SESpawnShape", 0.45f, EffectRate, Effects.Spawn());
        Save(folder, "SEShapeReturn", 0.45f, EffectRate, Effects.Return());
        Save(folder, "SEMatch", 0.7f, EffectRate, Effects.LineClear());
        Save(folder, "SEEnterGame", 0.6f, EffectRate, Effects.EnterGame());
        Save(folder, "SECountDown", 0.55f, EffectRate, Effects.CountDown());
        Save(folder, "SEWin", 0.8f, EffectRate, Effects.Win());
        Save(folder, "SELose", 0.7f, EffectRate, Effects.Lose());
        Save(folder, "SEHighScore", 0.75f, EffectRate, Effects.HighScore());
        Save(folder, "SERollScore", 0.35f, EffectRate, Effects.RollScore());
        Save(folder, "SERefresh", 0.6f, EffectRate, Effects.Refresh());
        Save(folder, "SEHarmer", 0.75f, EffectRate, Effects.Hammer());
        Save(folder, "SEButton", 0.45f, EffectRate, Effects.Button());
        for (int i = 0; i < 4; i++)
        {
            Save(folder, "SECombo" + i, 0.6f + (0.05f * i), EffectRate, Effects.Combo(i));
            Save(folder, "SEVoice" + i, 0.75f, EffectRate, Effects.GreatClear(i));
        }

        Save(folder, "BGMMenu", 0.5f, MusicRate, Music.Menu(MusicRate));
        Save(folder, "BGMGame", 0.5f, MusicRate, Music.Game(MusicRate));
        Console.WriteLine("Sounds written under " + folder);
        return 0;
    }

    /// <summary>Writes one sound at the given peak: soft for clicks and music, full for jingles.</summary>
    private static void Save(string folder, string name, float peak, int rate, float[] samples)
    {
        Normalise(samples, peak);
        using var file = new BinaryWriter(File.Create(Path.Combine(folder, name + ".wav")));
        int dataBytes = samples.Length * 2;
        file.Write("RIFF"u8);
        file.Write(36 + dataBytes);
        file.Write("WAVE"u8);
        file.Write("fmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)1);
        file.Write(rate);
        file.Write(rate * 2);
        file.Write((short)2);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(dataBytes);
        foreach (float sample in samples)
        {
            file.Write((short)Math.Clamp((int)MathF.Round(sample * 32767f), -32768, 32767));
        }
    }

    private static void Normalise(float[] samples, float peak)
    {
        float max = 0;
        foreach (float s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max <= 0)
        {
            return;
        }

        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
