using System;
using System.Globalization;
using Engine;
using Engine.ImmediateGui;

namespace Quv.DebugTool;

/// <summary>
/// An on-screen frame-rate label in a screen corner, measured every 0.2 s of unscaled time (the
/// frames of the time carried over count in the next measurement). Its colour eases toward
/// <see cref="ColorNormal"/> at <see cref="TargetFrame"/> and above and <see cref="ColorWarning"/> at
/// <see cref="LowFrame"/> and below, mixed in between; sizes are given for a screen 1080 high.
/// </summary>
public class ShowFPS : ScriptComponent
{
    public FPSLocType Location = FPSLocType.LeftTop;

    public float TargetFrame = 60f;

    public float LowFrame = 25f;

    /// <summary>The font size at a screen height of 1080.</summary>
    public float FontSize = 32f;

    public Color ColorNormal = new(0f, 1f, 0f, 1f);

    public Color ColorWarning = new(1f, 0f, 0f, 1f);

    [Serialized]
    private float _updateInterval = 0.2f;

    private float _timer;
    private float _frames;
    private float _fps;
    private GuiStyle? _style;
    private Rect _showRect;

    /// <summary>The last measured rate (0 until the first measurement).</summary>
    public float Fps => _fps;

    /// <summary>The label's current text colour.</summary>
    public Color TextColor => _style?.Normal.TextColor ?? Color.White;

    /// <summary>Where the label was last drawn.</summary>
    public Rect ShowRect => _showRect;

    protected override void OnStarted()
    {
        base.OnStarted();
        _style = new GuiStyle(Gui.Skin.Label) { Name = "ShowFPS" };
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _timer += Time.UnscaledDeltaTime;
        _frames += 1f;
        if (_timer >= _updateInterval)
        {
            _fps = _frames / _timer;
            _timer -= _updateInterval;
            _frames = _fps * _timer;
        }
    }

    protected override void OnGui()
    {
        base.OnGui();
        GuiStyle style = _style ??= new GuiStyle(Gui.Skin.Label) { Name = "ShowFPS" };
        float s = Screen.Height / 1080f;
        style.FontSize = (int)(s * FontSize);

        float t = Math.Clamp((_fps - LowFrame) / (TargetFrame - LowFrame), 0f, 1f);
        Color goal = ColorWarning + ((ColorNormal - ColorWarning) * t);
        style.Normal.TextColor = Color.Lerp(style.Normal.TextColor, goal, Math.Clamp(5f * Time.DeltaTime, 0f, 1f));

        float w = Screen.Width;
        float h = Screen.Height;
        _showRect = Location switch
        {
            FPSLocType.LeftTop => new Rect(10f * s, 10f * s, 100f * s, FontSize * s),
            FPSLocType.LeftBotton => new Rect(10f * s, h - ((FontSize + 10f) * s), 100f * s, 20f * s),
            FPSLocType.RightTop => new Rect(w - (((5f * FontSize) + 10f) * s), 10f * s, 100f * s, FontSize * s),
            FPSLocType.RightBotton => new Rect(w - (((5f * FontSize) + 10f) * s), h - ((FontSize + 10f) * s), 100f * s, 20f * s),
            _ => _showRect,
        };
        Gui.Label(_showRect, "FPS: " + _fps.ToString("f2", CultureInfo.InvariantCulture), style);
    }
}
