using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// A typewriter reveal of the text the target holds: the value 0..1 (clamped) is the share of visible
/// characters shown, markup kept whole and closed when <see cref="RichText"/> is on. During play the
/// text to reveal is taken from the target when the animation prepares, and the whole text is put
/// back when the animation stops, so a stopped or finished typer never leaves a cut text. Outside
/// play the editor's record and restore hooks do the same. <see cref="Reset"/> puts the value back
/// to 0 (a pooled typer starts from nothing) and switches rich text on.
/// </summary>
public abstract class TweenTyperBase<TTarget> : TweenValueFloat<TTarget>
{
    public bool RichText = true;

    [NonSerialized]
    public string? RecordText;

    private float _value;

    public override float Value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(value, 0f, 1f);
            _value = v;
            WriteText(StringLerpUtil.Lerp(RecordText, v, RichText) ?? string.Empty);
        }
    }

    public override void PrepareSample()
    {
        base.PrepareSample();
        if (Application.IsPlaying && HasTarget)
        {
            RecordText = ReadText();
        }
    }

    public override void StopSample()
    {
        base.StopSample();
        if (Application.IsPlaying && HasTarget && RecordText != null)
        {
            WriteText(RecordText);
        }
    }

    public override void RecordObject()
    {
        if (HasTarget)
        {
            RecordText = ReadText();
        }
    }

    public override void RestoreObject()
    {
        if (HasTarget)
        {
            WriteText(RecordText ?? string.Empty);
        }
    }

    public override void Reset()
    {
        base.Reset();
        From.Reset(0f);
        To.Reset(1f);
        RichText = true;
        _value = 0f;
    }

    /// <summary>Whether the target is there to read and write.</summary>
    protected abstract bool HasTarget { get; }

    protected abstract string ReadText();

    protected abstract void WriteText(string text);
}
