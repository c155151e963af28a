using System;
using System.Globalization;
using Engine;
using Engine.ImmediateGui;
using Engine.Rendering;

namespace Quv.DebugTool;

/// <summary>
/// The on-screen debug window, drawn with the immediate-mode GUI on a virtual screen of 1024 x 600
/// (600 x 1024 on a portrait screen): collapsed, a frame-counter button; expanded (600 x 360), tabs
/// for the log console, memory, system, screen, quality and environment. It captures every message
/// of the engine's log from before its first frame until it is destroyed.
/// </summary>
/// <remarks>
/// <para>The console keeps the latest <see cref="LogCapacity"/> messages in a ring (the counts go on
/// counting every message); the selection follows its message as older ones drop out. A message
/// logged on another thread is posted to the main thread and captured there, in the next frame.</para>
/// <para>The frame counter turns yellow after a warning and red after an error or exception (red wins);
/// "Clear" turns it white again. Assertions are counted as "Fatal" and do not colour it.</para>
/// <para>Beyond the window itself: <see cref="ToggleKey"/> (none by default) shows and hides the window
/// while capture goes on, and <see cref="Visible"/> says whether it is shown; see
/// <see cref="DeveloperSettings"/> for how the executable puts one in.</para>
/// <para>The Memory tab shows the managed heap, the collections of each generation and the process's
/// memory, read twice a second.</para>
/// <para>Drawing costs little whatever the console holds: the console lays out only the rows its view
/// shows (the rest is empty room of the same height, so the scroll bar stays true), and every text the
/// window shows is made when it changes, not at every frame, so an open window allocates nothing on a
/// steady frame.</para>
/// </remarks>
public class Debugger : ScriptComponent
{
    /// <summary>The number of messages the console keeps.</summary>
    public const int LogCapacity = 1000;

    /// <summary>Seconds of real time between two readings of the Memory tab.</summary>
    public const float MemoryRefreshSeconds = 0.5f;

    private const float LogViewHeight = 165f;
    private const float DetailViewHeight = 100f;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    private static readonly string[] TabNames = { "Console", "Memory", "System", "Screen", "Quality", "Environment" };
    private static readonly GuiLayoutOption[] CollapsedButton = { GuiLayout.Width(80f), GuiLayout.Height(30f) };
    private static readonly GuiLayoutOption[] TabButton = { GuiLayout.Height(30f) };
    private static readonly GuiLayoutOption[] LogView = { GuiLayout.Height(LogViewHeight) };
    private static readonly GuiLayoutOption[] DetailView = { GuiLayout.Height(DetailViewHeight) };
    private static readonly GuiLayoutOption[] SystemView = { GuiLayout.Height(250f) };

    /// <summary>Whether the window and the log capture are active.</summary>
    public bool AllowDebugging = true;

    /// <summary>The key that shows and hides the window (<see cref="KeyCode.None"/>: no key).</summary>
    public KeyCode ToggleKey = KeyCode.None;

    /// <summary>Whether the window is shown (capture does not depend on it).</summary>
    public bool Visible = true;

    [Serialized]
    private DebugType _debugType = DebugType.Console;

    private readonly LogBuffer _logInformations = new(LogCapacity);
    private readonly GuiWindowFunction _drawWindow;
    private readonly Action<string, string, LogKind> _onLog;

    private int _currentLogIndex = -1;
    private int _infoLogCount;
    private int _warningLogCount;
    private int _errorLogCount;
    private int _fatalLogCount;
    private bool _showInfoLog = true;
    private bool _showWarningLog = true;
    private bool _showErrorLog = true;
    private bool _showFatalLog = true;
    private Vector2 _scrollLogView;
    private Vector2 _scrollCurrentLogView;
    private Vector2 _scrollSystemView;
    private bool _expansion;
    private Rect _windowRect = new(0f, 0f, 100f, 60f);
    private int _fps;
    private Color _fpsColor = Color.White;
    private int _frameNumber;
    private float _lastShowFPSTime;
    private bool _listening;

    // Texts made when they change, so that drawing makes none.
    private string _fpsText = "FPS:0";
    private int _fpsTextValue;
    private readonly string[] _kindTexts = new string[4];
    private readonly int[] _kindTextCounts = { -1, -1, -1, -1 };
    private readonly int[] _shownRows = new int[LogCapacity];
    private string _detailText = string.Empty;
    private string? _detailLine;
    private string? _detailStack;
    private readonly string[] _memoryTexts = new string[3];
    private float _memoryReadAt = float.NegativeInfinity;
    private string[]? _systemTexts;
    private string[]? _environmentTexts;
    private string _screenText = string.Empty;
    private string _resolutionText = string.Empty;
    private float _screenTextDpi = float.NaN;
    private int _screenTextWidth;
    private int _screenTextHeight;
    private string _qualityText = string.Empty;
    private string? _qualityTextName;

    public Debugger()
    {
        _drawWindow = DrawWindow;
        _onLog = OnLogMessage;
    }

    /// <summary>The captured messages, oldest first.</summary>
    public LogBuffer Logs => _logInformations;

    public DebugType SelectedTab => _debugType;

    /// <summary>The selected message's index in <see cref="Logs"/>, -1 for none.</summary>
    public int CurrentLogIndex => _currentLogIndex;

    public int InfoLogCount => _infoLogCount;

    public int WarningLogCount => _warningLogCount;

    public int ErrorLogCount => _errorLogCount;

    public int FatalLogCount => _fatalLogCount;

    public int Fps => _fps;

    public Color FpsColor => _fpsColor;

    public bool Expanded => _expansion;

    public Rect WindowRect => _windowRect;

    /// <summary>The Memory tab's lines as last read (empty before the tab was first shown): the managed heap, the collections per generation, the process's memory.</summary>
    public System.Collections.Generic.IReadOnlyList<string> MemoryText => _memoryTexts[0] is null ? Array.Empty<string>() : _memoryTexts;

    /// <summary>Expands the window to 600 x 360, or collapses it to 100 x 60 (as its frame-counter button does).</summary>
    public void SetExpanded(bool expanded)
    {
        _expansion = expanded;
        _windowRect.Width = expanded ? 600f : 100f;
        _windowRect.Height = expanded ? 360f : 60f;
    }

    public void SelectTab(DebugType tab) => _debugType = tab;

    /// <summary>Selects the message at <paramref name="index"/> (-1: none).</summary>
    public void SelectLog(int index) => _currentLogIndex = index >= 0 && index < _logInformations.Count ? index : -1;

    /// <summary>Shows or hides one kind of message in the console ("Info", "Warning", "Error" or "Fatal").</summary>
    public void ShowKind(string type, bool shown)
    {
        switch (type)
        {
            case "Info": _showInfoLog = shown; break;
            case "Warning": _showWarningLog = shown; break;
            case "Error": _showErrorLog = shown; break;
            case "Fatal": _showFatalLog = shown; break;
        }
    }

    /// <summary>Whether the console lists messages of <paramref name="type"/>.</summary>
    public bool IsShown(string type) => type switch
    {
        "Info" => _showInfoLog,
        "Warning" => _showWarningLog,
        "Error" => _showErrorLog,
        "Fatal" => _showFatalLog,
        _ => true,
    };

    /// <summary>What "Clear" does: empties the list, zeroes the counts, drops the selection, whitens the frame counter.</summary>
    public void ClearLogs()
    {
        _logInformations.Clear();
        _infoLogCount = 0;
        _warningLogCount = 0;
        _errorLogCount = 0;
        _fatalLogCount = 0;
        _currentLogIndex = -1;
        _fpsColor = Color.White;
    }

    /// <summary>The font with the CJK characters of the window's labels, added as a fallback of every font.</summary>
    public const string LabelFontPath = "Fonts/DebuggerCJK";

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Resources.Load<Font>(LabelFontPath) is { } labels)
        {
            Font.AddFallback(labels);
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (AllowDebugging)
        {
            Log.MessageLogged += _onLog;
            _listening = true;
        }

        _lastShowFPSTime = (float)Time.RealtimeSinceStartup;
    }

    protected override void OnDestroyed()
    {
        if (_listening)
        {
            Log.MessageLogged -= _onLog;
            _listening = false;
        }

        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (ToggleKey != KeyCode.None && Input.GetKeyDown(ToggleKey))
        {
            Visible = !Visible;
        }

        if (!AllowDebugging)
        {
            return;
        }

        _frameNumber++;
        float now = (float)Time.RealtimeSinceStartup;
        float elapsed = now - _lastShowFPSTime;
        if (elapsed >= 1f)
        {
            _fps = (int)(_frameNumber / elapsed);
            _frameNumber = 0;
            _lastShowFPSTime = now;
        }
    }

    protected override void OnGui()
    {
        base.OnGui();
        bool wide = Screen.Width > Screen.Height;
        Gui.Matrix = Matrix4x4.Scale(new Vector3(Screen.Width / (wide ? 1024f : 600f), Screen.Height / (wide ? 600f : 1024f), 1f));
        if (AllowDebugging && Visible)
        {
            // The window function may expand or collapse the window: its new size stands; the window
            // answers with where it was dragged to, at the size it was drawn with.
            Rect moved = Gui.Window(0, _windowRect, _drawWindow, "DEBUGGER");
            _windowRect.X = moved.X;
            _windowRect.Y = moved.Y;
        }
    }

    private void OnLogMessage(string text, string stack, LogKind kind)
    {
        if (!MainThread.IsCurrent)
        {
            MainThread.Context.Post(static state =>
            {
                (Debugger debugger, string t, string s, LogKind k) = ((Debugger, string, string, LogKind))state!;
                if (debugger.IsAlive())
                {
                    debugger.Capture(t, s, k);
                }
            }, (this, text, stack, kind));
            return;
        }

        Capture(text, stack, kind);
    }

    private void Capture(string text, string stack, LogKind kind)
    {
        string type;
        switch (kind)
        {
            case LogKind.Error:
            case LogKind.Exception:
                type = "Error";
                _errorLogCount++;
                break;
            case LogKind.Assert:
                type = "Fatal";
                _fatalLogCount++;
                break;
            case LogKind.Warning:
                type = "Warning";
                _warningLogCount++;
                break;
            default:
                type = "Info";
                _infoLogCount++;
                break;
        }

        string time = DateTime.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        if (_logInformations.Add(new LogData(time, type, text, stack)) && _currentLogIndex >= 0)
        {
            _currentLogIndex--;
        }

        if (_warningLogCount > 0)
        {
            _fpsColor = Yellow;
        }

        if (_errorLogCount > 0)
        {
            _fpsColor = Color.Red;
        }
    }

    private void DrawWindow(int id)
    {
        Gui.DragWindow(new Rect(0f, 0f, 10000f, 20f));
        if (_fpsTextValue != _fps)
        {
            _fpsTextValue = _fps;
            _fpsText = "FPS:" + _fps.ToString(CultureInfo.InvariantCulture);
        }

        if (!_expansion)
        {
            Gui.Color = _fpsColor;
            if (GuiLayout.Button(_fpsText, CollapsedButton))
            {
                SetExpanded(true);
            }

            Gui.Color = Color.White;
            return;
        }

        GuiLayout.BeginHorizontal();
        Gui.Color = _fpsColor;
        if (GuiLayout.Button(_fpsText, TabButton))
        {
            SetExpanded(false);
        }

        for (int i = 0; i < TabNames.Length; i++)
        {
            Gui.Color = (int)_debugType == i ? Color.White : Grey;
            if (GuiLayout.Button(TabNames[i], TabButton))
            {
                _debugType = (DebugType)i;
            }
        }

        Gui.Color = Color.White;
        GuiLayout.EndHorizontal();
        switch (_debugType)
        {
            case DebugType.Console:
                DrawConsole();
                break;
            case DebugType.Memory:
                DrawMemory();
                break;
            case DebugType.System:
                DrawSystem();
                break;
            case DebugType.Screen:
                DrawScreen();
                break;
            case DebugType.Quality:
                DrawQuality();
                break;
            default:
                DrawEnvironment();
                break;
        }
    }

    private void DrawConsole()
    {
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Clear"))
        {
            ClearLogs();
        }

        _showInfoLog = KindToggle(_showInfoLog, 0, "Info [", _infoLogCount);
        _showWarningLog = KindToggle(_showWarningLog, 1, "Warning [", _warningLogCount);
        _showErrorLog = KindToggle(_showErrorLog, 2, "Error [", _errorLogCount);
        _showFatalLog = KindToggle(_showFatalLog, 3, "Fatal [", _fatalLogCount);
        GuiLayout.EndHorizontal();

        // Only the rows in view are laid out; the rows above and below are room of their height.
        int shown = 0;
        for (int i = 0; i < _logInformations.Count; i++)
        {
            if (IsShown(_logInformations[i].type))
            {
                _shownRows[shown++] = i;
            }
        }

        float rowHeight = RowHeight();
        float step = rowHeight + GuiLayout.Spacing;
        _scrollLogView = GuiLayout.BeginScrollView(_scrollLogView, "Box", LogView);
        int first = Math.Clamp((int)(_scrollLogView.Y / step), 0, shown);
        int last = Math.Min(shown, first + (int)(LogViewHeight / step) + 2);
        if (first > 0)
        {
            GuiLayout.Space(first * step);
        }

        for (int k = first; k < last; k++)
        {
            int i = _shownRows[k];
            LogData entry = _logInformations[i];
            GuiLayout.BeginHorizontal(RowOptions(rowHeight));
            bool selected = i == _currentLogIndex;
            if (GuiLayout.Toggle(selected, string.Empty) && !selected)
            {
                _currentLogIndex = i;
            }

            Gui.ContentColor = KindColor(entry.type);
            GuiLayout.Label(KindLabel(entry.type));
            GuiLayout.Label(_logInformations.TimeLabel(i));
            GuiLayout.Label(_logInformations.Line(i));
            Gui.ContentColor = Color.White;
            GuiLayout.EndHorizontal();
        }

        if (last < shown)
        {
            GuiLayout.Space(((shown - last) * step) - GuiLayout.Spacing);
        }

        GuiLayout.EndScrollView();

        _scrollCurrentLogView = GuiLayout.BeginScrollView(_scrollCurrentLogView, "Box", DetailView);
        if (_currentLogIndex >= 0 && _currentLogIndex < _logInformations.Count)
        {
            GuiLayout.Label(DetailText(_currentLogIndex));
        }

        GuiLayout.EndScrollView();
    }

    /// <summary>The selected message's text and stack, made again only when the selection changes.</summary>
    private string DetailText(int index)
    {
        string line = _logInformations.Line(index);
        string stack = _logInformations[index].stackTrace;
        if (!ReferenceEquals(line, _detailLine) || !ReferenceEquals(stack, _detailStack))
        {
            _detailLine = line;
            _detailStack = stack;
            _detailText = line + "\r\n\r\n" + stack;
        }

        return _detailText;
    }

    // One console row: as tall as its toggle or a line of its labels, whichever is taller.
    private static float RowHeight()
    {
        GuiSkin skin = Gui.Skin;
        float toggle = skin.Toggle.CalcSize(string.Empty).Y;
        float label = skin.Label.CalcSize("[").Y;
        return MathF.Ceiling(Math.Max(toggle, label));
    }

    private static GuiLayoutOption[]? s_rowOptions;
    private static float s_rowOptionsHeight;

    private static GuiLayoutOption[] RowOptions(float height)
    {
        if (s_rowOptions is null || s_rowOptionsHeight != height)
        {
            s_rowOptions = new[] { GuiLayout.Height(height) };
            s_rowOptionsHeight = height;
        }

        return s_rowOptions;
    }

    private static string KindLabel(string type) => type switch
    {
        "Fatal" => "[Fatal] ",
        "Error" => "[Error] ",
        "Warning" => "[Warning] ",
        "Info" => "[Info] ",
        _ => "[" + type + "] ",
    };

    private bool KindToggle(bool on, int kind, string label, int count)
    {
        if (_kindTextCounts[kind] != count)
        {
            _kindTextCounts[kind] = count;
            _kindTexts[kind] = label + count.ToString(CultureInfo.InvariantCulture) + "]";
        }

        Gui.Color = on ? Color.White : Grey;
        bool result = GuiLayout.Toggle(on, _kindTexts[kind]);
        Gui.Color = Color.White;
        return result;
    }

    private static Color KindColor(string type) => type switch
    {
        "Fatal" or "Error" => Color.Red,
        "Warning" => Yellow,
        _ => Color.White,
    };

    private static void Heading(string title)
    {
        GuiLayout.BeginHorizontal();
        GuiLayout.Label(title);
        GuiLayout.EndHorizontal();
        GuiLayout.BeginVertical("Box");
    }

    private static void ButtonRow(string text, Action action)
    {
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button(text))
        {
            action();
        }

        GuiLayout.EndHorizontal();
    }

    private void DrawMemory()
    {
        float now = (float)Time.RealtimeSinceStartup;
        if (now - _memoryReadAt >= MemoryRefreshSeconds || _memoryTexts[0] is null)
        {
            _memoryReadAt = now;
            ReadMemory(_memoryTexts);
        }

        Heading("Memory Information");
        for (int i = 0; i < _memoryTexts.Length; i++)
        {
            GuiLayout.Label(_memoryTexts[i]);
        }

        GuiLayout.EndVertical();
        ButtonRow("卸载未使用的资源", Resources.UnloadUnusedAssets);
        ButtonRow("使用GC垃圾回收", static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, true, true));
    }

    /// <summary>The Memory tab's lines: the managed heap, the collections of each generation, the process's memory.</summary>
    internal static void ReadMemory(string[] lines)
    {
        lines[0] = "Managed heap: " + Megabytes(GC.GetTotalMemory(false));
        lines[1] = "Collections: gen 0 " + GC.CollectionCount(0).ToString(CultureInfo.InvariantCulture)
            + ", gen 1 " + GC.CollectionCount(1).ToString(CultureInfo.InvariantCulture)
            + ", gen 2 " + GC.CollectionCount(2).ToString(CultureInfo.InvariantCulture);
        lines[2] = "Process memory: " + Megabytes(Environment.WorkingSet) + " (working set)";
    }

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

    private void DrawSystem()
    {
        _systemTexts ??= new[]
        {
            "操作系统：" + DeviceInfo.OperatingSystem,
            "系统内存：" + DeviceInfo.SystemMemorySize.ToString(CultureInfo.InvariantCulture) + "MB",
            "处理器：" + DeviceInfo.ProcessorType,
            "处理器数量：" + DeviceInfo.ProcessorCount.ToString(CultureInfo.InvariantCulture),
            "显卡：" + DeviceInfo.GraphicsDeviceName,
            "显卡类型：" + DeviceInfo.GraphicsDeviceType,
            "显存：" + DeviceInfo.GraphicsMemorySize.ToString(CultureInfo.InvariantCulture) + "MB",
            "显卡标识：" + DeviceInfo.GraphicsDeviceID,
            "显卡供应商：" + DeviceInfo.GraphicsDeviceVendor,
            "显卡供应商标识码：" + DeviceInfo.GraphicsDeviceVendorID,
            "设备模式：" + DeviceInfo.DeviceModel,
            "设备名称：" + DeviceInfo.DeviceName,
            "设备类型：" + DeviceInfo.DeviceType,
            "设备标识：" + DeviceInfo.DeviceUniqueIdentifier,
        };
        Heading("System Information");
        _scrollSystemView = GuiLayout.BeginScrollView(_scrollSystemView, "Box", SystemView);
        for (int i = 0; i < _systemTexts.Length; i++)
        {
            GuiLayout.Label(_systemTexts[i]);
        }

        GuiLayout.EndScrollView();
        GuiLayout.EndVertical();
    }

    private void DrawScreen()
    {
        if (Screen.Dpi != _screenTextDpi || Screen.Width != _screenTextWidth || Screen.Height != _screenTextHeight)
        {
            _screenTextDpi = Screen.Dpi;
            _screenTextWidth = Screen.Width;
            _screenTextHeight = Screen.Height;
            _screenText = "DPI：" + Screen.Dpi.ToString(CultureInfo.InvariantCulture);
            _resolutionText = "分辨率：" + Screen.Width.ToString(CultureInfo.InvariantCulture) + " x " + Screen.Height.ToString(CultureInfo.InvariantCulture);
        }

        Heading("Screen Information");
        GuiLayout.Label(_screenText);
        GuiLayout.Label(_resolutionText);
        GuiLayout.EndVertical();
        ButtonRow("全屏", static () => Screen.FullScreen = !Screen.FullScreen);
    }

    private void DrawQuality()
    {
        string name = QualityLevels.CurrentName;
        if (!ReferenceEquals(name, _qualityTextName))
        {
            _qualityTextName = name;
            string mark = QualityLevels.IsLowest ? " [最低]" : QualityLevels.IsHighest ? " [最高]" : string.Empty;
            _qualityText = "图形质量：" + name + mark;
        }

        Heading("Quality Information");
        GuiLayout.Label(_qualityText);
        GuiLayout.EndVertical();
        ButtonRow("降低一级图形质量", QualityLevels.DecreaseLevel);
        ButtonRow("提升一级图形质量", QualityLevels.IncreaseLevel);
    }

    private void DrawEnvironment()
    {
        _environmentTexts ??= new[]
        {
            "项目名称：" + Application.ProductName,
            "项目版本：" + Application.Version,
            "Engine " + (typeof(Application).Assembly.GetName().Version?.ToString() ?? "?"),
            "公司名称：" + Application.CompanyName,
        };
        Heading("Environment Information");
        for (int i = 0; i < _environmentTexts.Length; i++)
        {
            GuiLayout.Label(_environmentTexts[i]);
        }

        GuiLayout.EndVertical();
        ButtonRow("退出程序", Application.Quit);
    }
}
