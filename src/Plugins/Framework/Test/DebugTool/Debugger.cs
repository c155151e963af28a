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
/// </remarks>
public class Debugger : ScriptComponent
{
    /// <summary>The number of messages the console keeps.</summary>
    public const int LogCapacity = 1000;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    private static readonly string[] TabNames = { "Console", "Memory", "System", "Screen", "Quality", "Environment" };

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
            _windowRect = Gui.Window(0, _windowRect, _drawWindow, "DEBUGGER");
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
        if (!_expansion)
        {
            Gui.Color = _fpsColor;
            if (GuiLayout.Button("FPS:" + _fps, GuiLayout.Width(80f), GuiLayout.Height(30f)))
            {
                SetExpanded(true);
            }

            Gui.Color = Color.White;
            return;
        }

        GuiLayout.BeginHorizontal();
        Gui.Color = _fpsColor;
        if (GuiLayout.Button("FPS:" + _fps, GuiLayout.Height(30f)))
        {
            SetExpanded(false);
        }

        for (int i = 0; i < TabNames.Length; i++)
        {
            Gui.Color = (int)_debugType == i ? Color.White : Grey;
            if (GuiLayout.Button(TabNames[i], GuiLayout.Height(30f)))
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

        _showInfoLog = KindToggle(_showInfoLog, "Info [", _infoLogCount);
        _showWarningLog = KindToggle(_showWarningLog, "Warning [", _warningLogCount);
        _showErrorLog = KindToggle(_showErrorLog, "Error [", _errorLogCount);
        _showFatalLog = KindToggle(_showFatalLog, "Fatal [", _fatalLogCount);
        GuiLayout.EndHorizontal();

        _scrollLogView = GuiLayout.BeginScrollView(_scrollLogView, "Box", GuiLayout.Height(165f));
        for (int i = 0; i < _logInformations.Count; i++)
        {
            LogData entry = _logInformations[i];
            if (!IsShown(entry.type))
            {
                continue;
            }

            GuiLayout.BeginHorizontal();
            bool selected = i == _currentLogIndex;
            if (GuiLayout.Toggle(selected, string.Empty) && !selected)
            {
                _currentLogIndex = i;
            }

            Gui.ContentColor = KindColor(entry.type);
            GuiLayout.Label("[" + entry.type + "] ");
            GuiLayout.Label("[" + entry.time + "] ");
            GuiLayout.Label(_logInformations.Line(i));
            Gui.ContentColor = Color.White;
            GuiLayout.EndHorizontal();
        }

        GuiLayout.EndScrollView();

        _scrollCurrentLogView = GuiLayout.BeginScrollView(_scrollCurrentLogView, "Box", GuiLayout.Height(100f));
        if (_currentLogIndex >= 0 && _currentLogIndex < _logInformations.Count)
        {
            LogData entry = _logInformations[_currentLogIndex];
            GuiLayout.Label(_logInformations.Line(_currentLogIndex) + "\r\n\r\n" + entry.stackTrace);
        }

        GuiLayout.EndScrollView();
    }

    private static bool KindToggle(bool on, string label, int count)
    {
        Gui.Color = on ? Color.White : Grey;
        bool result = GuiLayout.Toggle(on, label + count.ToString(CultureInfo.InvariantCulture) + "]");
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

    private static void DrawMemory()
    {
        Heading("Memory Information");
        GuiLayout.EndVertical();
        ButtonRow("卸载未使用的资源", Resources.UnloadUnusedAssets);
        ButtonRow("使用GC垃圾回收", static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, true, true));
    }

    private void DrawSystem()
    {
        Heading("System Information");
        _scrollSystemView = GuiLayout.BeginScrollView(_scrollSystemView, "Box", GuiLayout.Height(250f));
        GuiLayout.Label("操作系统：" + DeviceInfo.OperatingSystem);
        GuiLayout.Label("系统内存：" + DeviceInfo.SystemMemorySize.ToString(CultureInfo.InvariantCulture) + "MB");
        GuiLayout.Label("处理器：" + DeviceInfo.ProcessorType);
        GuiLayout.Label("处理器数量：" + DeviceInfo.ProcessorCount.ToString(CultureInfo.InvariantCulture));
        GuiLayout.Label("显卡：" + DeviceInfo.GraphicsDeviceName);
        GuiLayout.Label("显卡类型：" + DeviceInfo.GraphicsDeviceType);
        GuiLayout.Label("显存：" + DeviceInfo.GraphicsMemorySize.ToString(CultureInfo.InvariantCulture) + "MB");
        GuiLayout.Label("显卡标识：" + DeviceInfo.GraphicsDeviceID);
        GuiLayout.Label("显卡供应商：" + DeviceInfo.GraphicsDeviceVendor);
        GuiLayout.Label("显卡供应商标识码：" + DeviceInfo.GraphicsDeviceVendorID);
        GuiLayout.Label("设备模式：" + DeviceInfo.DeviceModel);
        GuiLayout.Label("设备名称：" + DeviceInfo.DeviceName);
        GuiLayout.Label("设备类型：" + DeviceInfo.DeviceType);
        GuiLayout.Label("设备标识：" + DeviceInfo.DeviceUniqueIdentifier);
        GuiLayout.EndScrollView();
        GuiLayout.EndVertical();
    }

    private static void DrawScreen()
    {
        Heading("Screen Information");
        GuiLayout.Label("DPI：" + Screen.Dpi.ToString(CultureInfo.InvariantCulture));
        GuiLayout.Label("分辨率：" + Screen.Width.ToString(CultureInfo.InvariantCulture) + " x " + Screen.Height.ToString(CultureInfo.InvariantCulture));
        GuiLayout.EndVertical();
        ButtonRow("全屏", static () => Screen.FullScreen = !Screen.FullScreen);
    }

    private static void DrawQuality()
    {
        Heading("Quality Information");
        string mark = QualityLevels.IsLowest ? " [最低]" : QualityLevels.IsHighest ? " [最高]" : string.Empty;
        GuiLayout.Label("图形质量：" + QualityLevels.CurrentName + mark);
        GuiLayout.EndVertical();
        ButtonRow("降低一级图形质量", QualityLevels.DecreaseLevel);
        ButtonRow("提升一级图形质量", QualityLevels.IncreaseLevel);
    }

    private static void DrawEnvironment()
    {
        Heading("Environment Information");
        GuiLayout.Label("项目名称：" + Application.ProductName);
        GuiLayout.Label("项目版本：" + Application.Version);
        GuiLayout.Label("Engine " + (typeof(Application).Assembly.GetName().Version?.ToString() ?? "?"));
        GuiLayout.Label("公司名称：" + Application.CompanyName);
        GuiLayout.EndVertical();
        ButtonRow("退出程序", Application.Quit);
    }
}
