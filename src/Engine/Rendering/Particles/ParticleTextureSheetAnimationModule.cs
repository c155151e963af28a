using System;

namespace Engine.Rendering;

/// <summary>
/// Splits the texture into a grid of <see cref="NumTilesX"/> by <see cref="NumTilesY"/> frames, counted
/// row by row from the top-left, and shows one per particle: <see cref="StartFrame"/> (a frame number)
/// plus <see cref="FrameOverTime"/> (0..1 across all frames) read at the particle's normalised age,
/// running <see cref="CycleCount"/> times over its life.
/// </summary>
[Serializable]
public sealed class ParticleTextureSheetAnimationModule
{
    [Serialized]
    private bool _enabled;

    [Serialized]
    private int _numTilesX = 1;

    [Serialized]
    private int _numTilesY = 1;

    [Serialized]
    private MinMaxCurve _frameOverTime = new(1f, AnimationCurve.Linear(0f, 0f, 1f, 1f));

    [Serialized]
    private MinMaxCurve _startFrame = new(0f);

    [Serialized]
    private int _cycleCount = 1;

    /// <summary>
    /// Whether particles show frames of a grid on the texture (off by default, which shows the whole texture).
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Columns of the frame grid, at least 1.</summary>
    public int NumTilesX
    {
        get => _numTilesX;
        set => _numTilesX = Math.Max(1, value);
    }

    /// <summary>Rows of the frame grid, at least 1.</summary>
    public int NumTilesY
    {
        get => _numTilesY;
        set => _numTilesY = Math.Max(1, value);
    }

    /// <summary>0..1 over the frames, read at the particle's normalised age within each cycle.</summary>
    public MinMaxCurve FrameOverTime
    {
        get => _frameOverTime;
        set => _frameOverTime = value;
    }

    /// <summary>The frame shown first, 0 to frames - 1 (a random pick between two constants per particle).</summary>
    public MinMaxCurve StartFrame
    {
        get => _startFrame;
        set => _startFrame = value;
    }

    /// <summary>How many times the frames run over each particle's life, at least 1.</summary>
    public int CycleCount
    {
        get => _cycleCount;
        set => _cycleCount = Math.Max(1, value);
    }

    /// <summary>The frame a particle shows at <paramref name="normalizedAge"/>; <paramref name="pick"/> and <paramref name="startPick"/> are its fixed random picks.</summary>
    internal int FrameAt(float normalizedAge, float pick, float startPick)
    {
        int frames = _numTilesX * _numTilesY;
        float cycle = normalizedAge * _cycleCount;
        cycle -= MathF.Floor(cycle);
        if (normalizedAge >= 1f)
        {
            cycle = 1f;
        }

        float over = MathX.Clamp01(_frameOverTime.Evaluate(cycle, pick));
        int start = (int)MathF.Floor(_startFrame.Evaluate(0f, startPick));
        // The last moment shows the last frame of the sheet (counted from the start frame), not the first again.
        int step = over >= 1f ? frames - 1 : (int)MathF.Floor(over * frames);
        int frame = (start + step) % frames;
        return frame < 0 ? frame + frames : frame;
    }
}
