using System;
using System.Collections.Generic;
using System.Text;
using Engine;
using Engine.UI;

namespace Quv.UI;

/// <summary>
/// Reveals the text of the plain UI text on its object character by character, at
/// <see cref="CharsPerSecond"/> with extra pauses after sentence ends and line breaks, optionally
/// fading each character in over <see cref="FadeInTime"/> by wrapping it in a colour tag.
/// </summary>
/// <remarks>
/// <para>Activation starts a run that reads the text in the next frame step; every character that is
/// due is revealed in the same frame. Without fading the run finishes in the frame of the last
/// character; with fading in the frame after the last fade has ended. <see cref="OnFinished"/> runs
/// then with <see cref="Instance"/> set to this effect.</para>
/// <para>The clock starts at the engine's real time since start-up on activation and then advances
/// by the scaled frame time (<see cref="IsTimeScale"/>) or the unscaled one.</para>
/// </remarks>
public sealed class TypeWriterEffect : ScriptComponent
{
    private static readonly Action Nothing = static () => { };

    public int CharsPerSecond = 20;
    public float FadeInTime;
    public float DelayOnPeriod;
    public float DelayOnNewLine;

    /// <summary>Also put "[00]" and the part not yet revealed into the label, so the text keeps its full size.</summary>
    public bool KeepFullDimensions;

    public bool IsTimeScale = true;
    public Action? OnFinished = Nothing;

    private readonly List<FadeEntry> _fades = new();
    private readonly StringBuilder _builder = new();
    private Text? _label;
    private string _fullText = string.Empty;
    private int _offset;
    private float _nextCharTime;
    private bool _reset = true;
    private bool _active;
    private float _timer;

    /// <summary>The effect whose <see cref="OnFinished"/> is running; none otherwise.</summary>
    public static TypeWriterEffect? Instance { get; private set; }

    public bool IsActive => _active;

    /// <summary>Ends the current run and starts again from the first character, stepping once at once.</summary>
    public void ResetToBeginning()
    {
        Finish();
        _reset = true;
        _active = true;
        _offset = 0;
        _nextCharTime = 0f;
        Step();
    }

    /// <summary>Shows the whole text at once and finishes the run (nothing when no run is active).</summary>
    public void Finish()
    {
        if (!_active)
        {
            return;
        }

        _active = false;
        if (!_reset)
        {
            _offset = _fullText.Length;
            _fades.Clear();
            _label!.Value = _fullText;
        }

        RaiseFinished();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        _reset = true;
        _active = true;
        _timer = Time.RealtimeSinceStartup;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_active)
        {
            Step();
        }
    }

    private static string DecimalToHex8(int value) => (value & 0xff).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);

    private void Step()
    {
        float dt = IsTimeScale ? Time.DeltaTime : Time.UnscaledDeltaTime;
        _timer += dt;
        if (_reset)
        {
            _offset = 0;
            _reset = false;
            _label = GetComponent<Text>();
            _fullText = _label!.Value ?? string.Empty;
            _fades.Clear();
        }

        while (_offset < _fullText.Length && _nextCharTime <= _timer)
        {
            CharsPerSecond = Math.Max(CharsPerSecond, 1);
            int p = _offset;
            _offset = p + 1;
            float delay = 1f / CharsPerSecond;
            char c = _fullText[p];
            if (c == '\n')
            {
                delay += DelayOnNewLine;
            }
            else if ((p == _fullText.Length - 1 || _fullText[p + 1] <= ' ') && (c == '.' || c == '!' || c == '?'))
            {
                delay += DelayOnPeriod;
            }

            _nextCharTime = delay + (MathF.Abs(_nextCharTime) < 0.000001f ? _timer : _nextCharTime);
            if (MathF.Abs(FadeInTime) <= 0.000001f)
            {
                _label!.Value = ShownText();
            }
            else
            {
                _fades.Add(new FadeEntry(p, c.ToString(), 0f));
            }
        }

        if (_fades.Count > 0)
        {
            for (int i = 0; i < _fades.Count; i++)
            {
                FadeEntry entry = _fades[i];
                entry.Alpha += dt / FadeInTime;
                if (entry.Alpha >= 1f)
                {
                    _fades.RemoveAt(i);
                    i--;
                }
                else
                {
                    _fades[i] = entry;
                }
            }

            _label!.Value = _fades.Count == 0 ? ShownText() : FadingText();
        }
        else if (_offset >= _fullText.Length)
        {
            _active = false;
            RaiseFinished();
        }
    }

    private string ShownText()
    {
        if (!KeepFullDimensions)
        {
            return _fullText.Substring(0, _offset);
        }

        return string.Concat(_fullText.AsSpan(0, _offset), "[00]", _fullText.AsSpan(_offset));
    }

    private string FadingText()
    {
        _builder.Clear();
        _builder.Append(_fullText, 0, _fades[0].Index);
        foreach (FadeEntry entry in _fades)
        {
            _builder.Append(EncodeAlpha(entry.Text, entry.Alpha));
        }

        if (KeepFullDimensions)
        {
            _builder.Append("[00]").Append(_fullText, _offset, _fullText.Length - _offset);
        }

        return _builder.ToString();
    }

    private string EncodeAlpha(string text, float alpha)
    {
        Color color = _label!.Color;
        int a = Math.Clamp((int)MathF.Round(alpha * 255f, MidpointRounding.ToEven), 0, 255);
        return "<color=#"
            + DecimalToHex8((int)MathF.Round(color.R * 255f, MidpointRounding.ToEven))
            + DecimalToHex8((int)MathF.Round(color.G * 255f, MidpointRounding.ToEven))
            + DecimalToHex8((int)MathF.Round(color.B * 255f, MidpointRounding.ToEven))
            + DecimalToHex8(a)
            + ">" + text + "</color>";
    }

    private void RaiseFinished()
    {
        Instance = this;
        try
        {
            OnFinished?.Invoke();
        }
        finally
        {
            Instance = null;
        }
    }

    /// <summary>A character still fading in: its place in the full text, its text and its alpha so far.</summary>
    public struct FadeEntry
    {
        public FadeEntry(int index, string text, float alpha)
        {
            Index = index;
            Text = text;
            Alpha = alpha;
        }

        public int Index;
        public string Text;
        public float Alpha;
    }
}
