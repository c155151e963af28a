using System;

namespace Brimlo.Tools.AudioGen;

/// <summary>Small building blocks: notes by semitone, tones with partials and envelopes mixed into a buffer.</summary>
internal static class Synth
{
    /// <summary>The frequency of a note in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>Mixes one tone into the buffer: partials (multiple, weight), an attack and an exponential decay.</summary>
    public static void Tone(float[] buffer, int rate, float start, float duration, float frequency, float volume, float attack, float decay, (float Multiple, float Weight)[] partials, float glide = 0f)
    {
        int first = (int)(start * rate);
        int count = (int)(duration * rate);
        double phaseStep = 2 * Math.PI / rate;
        for (int n = 0; n < count && first + n < buffer.Length; n++)
        {
            float t = (float)n / rate;
            float envelope = MathF.Min(1f, t / MathF.Max(attack, 1e-4f)) * MathF.Exp(-t / decay);

            // A gentle fade over the last 8 ms keeps the tail from clicking.
            float tail = MathF.Min(1f, (count - n) / (0.008f * rate));
            float f = frequency * (1f + (glide * t / duration));
            float value = 0;
            foreach ((float multiple, float weight) in partials)
            {
                value += weight * MathF.Sin((float)(phaseStep * f * multiple * n));
            }

            buffer[first + n] += value * envelope * tail * volume;
        }
    }

    public static readonly (float, float)[] Sine = { (1f, 1f) };
    public static readonly (float, float)[] Soft = { (1f, 1f), (2f, 0.25f), (3f, 0.08f) };
    public static readonly (float, float)[] Bell = { (1f, 1f), (2.01f, 0.45f), (3.02f, 0.2f), (4.17f, 0.12f) };
    public static readonly (float, float)[] Glass = { (1f, 1f), (2.76f, 0.3f), (5.4f, 0.12f) };
    public static readonly (float, float)[] Wood = { (1f, 1f), (1.5f, 0.35f), (2.02f, 0.18f) };

    /// <summary>A short filtered noise burst (for thuds and sweeps), deterministic.</summary>
    public static void Noise(float[] buffer, int rate, float start, float duration, float volume, float smoothing, int seed)
    {
        var random = new Random(seed);
        int first = (int)(start * rate);
        int count = (int)(duration * rate);
        float low = 0;
        for (int n = 0; n < count && first + n < buffer.Length; n++)
        {
            float t = (float)n / rate;
            float envelope = MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / (duration * 0.3f));
            low += ((float)((random.NextDouble() * 2) - 1) - low) * smoothing;
            buffer[first + n] += low * envelope * volume;
        }
    }

    public static float[] Buffer(float seconds, int rate) => new float[(int)(seconds * rate)];
}
