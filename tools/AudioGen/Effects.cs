/*
 * Builds each sound effect as an array of float samples: a method takes a buffer of a set length
 * in seconds, lays tones and sometimes noise into it at chosen start times, and returns it. Levels
 * matter only in relation to each other within one sound, because Program.Save scales the array
 * until its loudest sample meets the peak given there. Each tone's start plus its length stays
 * within the buffer, and a change of timing has to keep that.
 */
using static Brimlo.Tools.AudioGen.Synth;

namespace Brimlo.Tools.AudioGen;

/// <summary>The one-shot sounds, each a few notes of a C major world (pentatonic where it rises).</summary>
internal static class Effects
{
    /// <summary>
    /// Must equal Program.EffectRate, which Save writes into the WAV header; otherwise pitch and
    /// speed would be off on playback.
    /// </summary>
    private const int Rate = 44100;

    // Semitones from A4 of C major pentatonic notes used below.
    private const int C5 = 3, D5 = 5, E5 = 7, G5 = 10, A5 = 12, C6 = 15, D6 = 17, E6 = 19, G6 = 22, C4 = -9, G4 = -2, E4 = -5;

    public static float[] Pickup()
    {
        float[] b = Buffer(0.16f, Rate);
        Tone(b, Rate, 0, 0.16f, Note(G5), 0.8f, 0.004f, 0.05f, Wood, glide: 0.08f);
        return b;
    }

    public static float[] Put()
    {
        float[] b = Buffer(0.22f, Rate);
        Tone(b, Rate, 0, 0.22f, Note(C5), 0.9f, 0.002f, 0.05f, Wood);
        Tone(b, Rate, 0, 0.22f, Note(C4), 0.6f, 0.002f, 0.04f, Sine);
        Noise(b, Rate, 0, 0.05f, 0.15f, 0.2f, 7);
        return b;
    }

    public static float[] Spawn()
    {
        float[] b = Buffer(0.35f, Rate);
        Tone(b, Rate, 0.00f, 0.25f, Note(C6), 0.45f, 0.003f, 0.07f, Glass);
        Tone(b, Rate, 0.06f, 0.25f, Note(E6), 0.40f, 0.003f, 0.07f, Glass);
        // Shorter than the two notes before it so that it ends with the buffer: 0.12 + 0.23 =
        // 0.35.
        Tone(b, Rate, 0.12f, 0.23f, Note(G6), 0.35f, 0.003f, 0.07f, Glass);
        return b;
    }

    public static float[] Return()
    {
        float[] b = Buffer(0.2f, Rate);
        Tone(b, Rate, 0, 0.2f, Note(E5), 0.7f, 0.004f, 0.06f, Soft, glide: -0.12f);
        return b;
    }

    public static float[] LineClear()
    {
        float[] b = Buffer(0.55f, Rate);
        Noise(b, Rate, 0, 0.3f, 0.12f, 0.05f, 3);
        Tone(b, Rate, 0.00f, 0.45f, Note(C6), 0.55f, 0.003f, 0.12f, Bell);
        Tone(b, Rate, 0.05f, 0.45f, Note(G6), 0.40f, 0.003f, 0.12f, Bell);
        return b;
    }

    public static float[] Combo(int level)
    {
        int[] roots = { C5, D5, E5, G5 };
        // level must be 0 to 3, or the index throws. The notes at root, root + 4 and root + 7 form
        // a major triad: level 1 plays 5, 9 and 12.
        int root = roots[level];
        float[] b = Buffer(0.6f, Rate);
        Tone(b, Rate, 0.00f, 0.5f, Note(root), 0.5f, 0.003f, 0.15f, Bell);
        Tone(b, Rate, 0.07f, 0.5f, Note(root + 4), 0.45f, 0.003f, 0.15f, Bell);
        Tone(b, Rate, 0.14f, 0.46f, Note(root + 7), 0.45f, 0.003f, 0.17f, Bell);
        return b;
    }

    public static float[] GreatClear(int level)
    {
        // A flourish that grows with the clear: more notes, higher, longer.
        int[] run = { C5, E5, G5, C6, E6, G6, C6 + 12 };
        // Level 0 plays three notes and level 3 plays six. The run holds seven, so 4 is the
        // highest level it can serve.
        int notes = 3 + level;
        // Grows with the run: 1.39 s at level 0, 1.63 s at level 3. The closing chord starts at
        // notes * 0.08 and lasts 1 s, which leaves 0.15 s spare.
        float[] b = Buffer(0.25f + (notes * 0.08f) + 0.9f, Rate);
        for (int i = 0; i < notes; i++)
        {
            Tone(b, Rate, i * 0.08f, 0.8f, Note(run[i]), 0.45f, 0.003f, 0.25f, Bell);
        }

        float end = notes * 0.08f;
        Tone(b, Rate, end, 1.0f, Note(C5), 0.25f, 0.02f, 0.5f, Soft);
        Tone(b, Rate, end, 1.0f, Note(G5), 0.2f, 0.02f, 0.5f, Soft);
        Tone(b, Rate, end, 1.0f, Note(E6), 0.2f, 0.02f, 0.5f, Glass);
        return b;
    }

    public static float[] EnterGame()
    {
        float[] b = Buffer(0.9f, Rate);
        int[] notes = { G4, C5, E5, G5 };
        for (int i = 0; i < notes.Length; i++)
        {
            Tone(b, Rate, i * 0.09f, 0.6f, Note(notes[i]), 0.45f, 0.005f, 0.2f, Soft);
        }

        return b;
    }

    public static float[] CountDown()
    {
        float[] b = Buffer(0.25f, Rate);
        Tone(b, Rate, 0, 0.25f, Note(A5), 0.6f, 0.002f, 0.06f, Wood);
        return b;
    }

    public static float[] Win()
    {
        float[] b = Buffer(1.8f, Rate);
        int[] melody = { C5, E5, G5, C6, G5, C6, E6 };
        // One start time for each melody note, so both arrays must change together. The wait from
        // 0.36 to 0.6 splits the tune in two, and the last note falls on the chord at 0.84.
        float[] at = { 0f, 0.12f, 0.24f, 0.36f, 0.6f, 0.72f, 0.84f };
        for (int i = 0; i < melody.Length; i++)
        {
            Tone(b, Rate, at[i], 0.8f, Note(melody[i]), 0.45f, 0.004f, 0.25f, Bell);
        }

        Tone(b, Rate, 0.84f, 0.95f, Note(C5), 0.3f, 0.03f, 0.45f, Soft);
        Tone(b, Rate, 0.84f, 0.95f, Note(G5), 0.25f, 0.03f, 0.45f, Soft);
        return b;
    }

    public static float[] Lose()
    {
        float[] b = Buffer(1.6f, Rate);
        int[] melody = { G5, E5, D5, C5 };
        for (int i = 0; i < melody.Length; i++)
        {
            // Index 3 is the last note, so a melody of another length needs another index here.
            // That note starts at 0.66, together with the low C4 below.
            Tone(b, Rate, i * 0.22f, 0.7f, Note(melody[i]), 0.45f, 0.01f, 0.3f, Soft, glide: i == 3 ? -0.03f : 0f);
        }

        Tone(b, Rate, 0.66f, 0.9f, Note(C4), 0.3f, 0.05f, 0.4f, Sine);
        return b;
    }

    public static float[] HighScore()
    {
        float[] b = Buffer(1.4f, Rate);
        int[] run = { C5, E5, G5, C6, E6, G6 };
        for (int i = 0; i < run.Length; i++)
        {
            // Notes start 0.06 s apart but last 0.9 s, so all six overlap between 0.3 and 0.9 s.
            Tone(b, Rate, i * 0.06f, 0.9f, Note(run[i]), 0.4f, 0.003f, 0.3f, Glass);
        }

        return b;
    }

    public static float[] RollScore()
    {
        float[] b = Buffer(0.08f, Rate);
        Tone(b, Rate, 0, 0.08f, Note(E6), 0.5f, 0.001f, 0.02f, Glass);
        return b;
    }

    public static float[] Refresh()
    {
        float[] b = Buffer(0.5f, Rate);
        Noise(b, Rate, 0, 0.35f, 0.25f, 0.08f, 11);
        Tone(b, Rate, 0.05f, 0.4f, Note(C5), 0.5f, 0.01f, 0.12f, Soft, glide: 0.5f);
        return b;
    }

    public static float[] Hammer()
    {
        float[] b = Buffer(0.45f, Rate);
        // Twelve semitones make an octave, so C4 - 12 = -21 is one octave below C4.
        Tone(b, Rate, 0, 0.45f, Note(C4 - 12), 0.9f, 0.001f, 0.08f, Sine, glide: -0.3f);
        Noise(b, Rate, 0, 0.12f, 0.5f, 0.3f, 5);
        Tone(b, Rate, 0.01f, 0.3f, Note(E4), 0.3f, 0.001f, 0.05f, Wood);
        return b;
    }

    public static float[] Button()
    {
        float[] b = Buffer(0.1f, Rate);
        Tone(b, Rate, 0, 0.1f, Note(C6), 0.6f, 0.001f, 0.025f, Wood);
        return b;
    }

}
