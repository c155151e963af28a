using static Brimlo.Tools.AudioGen.Synth;

namespace Brimlo.Tools.AudioGen;

/// <summary>Two calm loops: soft pads under a bell melody, with every note ending inside the loop so it repeats seamlessly.</summary>
internal static class Music
{
    public static float[] Menu(int rate) => Loop(rate, 84, new[] { 3, -2, 0, -4 }, new[]
    {
        15, 19, 22, 19, 17, 15, 12, 10,
        12, 15, 19, 17, 15, 12, 10, 12,
    });

    public static float[] Game(int rate) => Loop(rate, 100, new[] { 3, 0, -4, -2 }, new[]
    {
        15, 17, 19, 22, 19, 17, 15, 12,
        10, 12, 15, 17, 19, 17, 15, 10,
        15, 19, 22, 24, 22, 19, 17, 15,
        12, 15, 17, 15, 12, 10, 12, 15,
    });

    /// <summary>Chords (root semitones from A4, major triads) one per bar; the melody in eighth notes over them.</summary>
    private static float[] Loop(int rate, int bpm, int[] chordRoots, int[] melody)
    {
        float beat = 60f / bpm;
        float eighth = beat / 2;
        int bars = melody.Length / 8;
        float length = bars * 4 * beat;
        float[] b = Buffer(length, rate);
        for (int bar = 0; bar < bars; bar++)
        {
            int root = chordRoots[bar % chordRoots.Length] - 12;
            float start = bar * 4 * beat;
            float span = (4 * beat) - 0.02f;
            foreach (int interval in new[] { 0, 4, 7 })
            {
                Tone(b, rate, start, span, Note(root + interval), 0.16f, 0.35f, 2.2f, Soft);
            }

            Tone(b, rate, start, 2 * beat, Note(root - 12), 0.22f, 0.02f, 0.6f, Sine);
            Tone(b, rate, start + (2 * beat), (2 * beat) - 0.02f, Note(root - 5), 0.18f, 0.02f, 0.6f, Sine);
        }

        for (int i = 0; i < melody.Length; i++)
        {
            float start = i * eighth;
            float duration = System.MathF.Min(eighth * 3, length - start - 0.005f);
            Tone(b, rate, start, duration, Note(melody[i]), 0.28f, 0.004f, 0.28f, Bell);
        }

        return b;
    }
}
