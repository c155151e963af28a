using System;
using System.Collections.Generic;
using Engine;
using Quv.Events;
using Quv.Extension;
using Quv.Media.Audio;

namespace Quv.Frame;

/// <summary>
/// Boots the game and holds its phase state machine. Before the first frame it resets the time scale,
/// collects the phase handlers of <see cref="Handler"/>, hides every window, shows the loading window
/// with its two steps and, when loading ends, starts the game. Entering a phase exits the current one
/// first; a phase may enter another from inside its own entry. The game in progress is saved when the
/// application loses focus, is paused or quits during a game, only between moves (never while a move
/// resolves), the quit save never throttled.
/// </summary>
public partial class GameManager : GameEntity<GameManager>
{
    private const string NoAudio = "The audio groups are missing, so music and sounds are off:";

    /// <summary>The object whose components are the phase handlers; handlers added on demand go there too.</summary>
    public Transform? Handler;
    public GamePhaseType GamePhase = GamePhaseType.None;
    public GamePhaseHandler? CurrentPhase;
    public Dictionary<GamePhaseType, GamePhaseHandler> PhaseDic = new();
    public Dictionary<Type, GamePhaseHandler> PhaseTypeDic = new();
    public List<GamePhaseHandler> PhaseList = new();

    /// <summary>The per-game bookkeeping on the manager's own object.</summary>
    public new GameState? State;

    /// <summary>The game this framework runs (its loading, start, save, set-up, loss and windows), handed over by the game when its module starts.</summary>
    public static IHostedGame? Hosted { get; set; }

    // The loading window stands above the managers, so the windows' module start connects it: it hides
    // every window, shows the loading window running the steps one per frame, closes it and then calls
    // done; false when there is no loading window (nothing then runs).
    private static Func<Action[], Action, bool> s_showLoading = static (_, _) => false;

    /// <summary>Exits the current phase, makes the handler current and enters it.</summary>
    public void Enter(GamePhaseHandler handler, params object[] args)
    {
        CurrentPhase?.Exit();
        GamePhase = handler.Type;
        CurrentPhase = handler;
        handler.Enter(args);
    }

    /// <summary>Enters the registered handler of that phase; a phase without one is an error.</summary>
    public void Enter(GamePhaseType type, params object[] args) => Enter(PhaseDic[type], args);

    public void Enter(Type type, params object[] args)
    {
        GamePhaseHandler? handler = Get(type);
        if (handler is not null)
        {
            Enter(handler, args);
        }
    }

    public void Enter<T>(params object[] args)
        where T : GamePhaseHandler => Enter(typeof(T), args);

    public T? Get<T>()
        where T : GamePhaseHandler => Get(typeof(T)) as T;

    /// <summary>The handler of that class, added to <see cref="Handler"/> on first use; none when the class is no phase handler.</summary>
    public GamePhaseHandler? Get(Type type)
    {
        if (PhaseTypeDic.TryGetValue(type, out GamePhaseHandler? known))
        {
            return known;
        }

        SceneObject host = (Handler ?? Trans).SceneObject;
        Component? component = host.GetComponent(type) ?? host.AddComponent(type);
        if (component is not GamePhaseHandler handler)
        {
            return null;
        }

        PhaseTypeDic[type] = handler;
        PhaseDic.Add(handler.Type, handler);
        return handler;
    }

    /// <summary>Music and sound volumes from the saved switches.</summary>
    public void SetAudio()
    {
        Audio.SetVolume(AudioGroupType.BGM, Save?.SettingBgm.Value ?? false ? 1f : 0f);
        Audio.SetVolume(AudioGroupType.SE, Save?.SettingSe.Value ?? true ? 1f : 0f);
    }

    /// <summary>Silences music and sounds.</summary>
    public void MuteAudio()
    {
        Audio.SetVolume(AudioGroupType.BGM, 0f);
        Audio.SetVolume(AudioGroupType.SE, 0f);
    }

    /// <summary>What happens when loading has finished, which is the game's to say (<see cref="Hosted"/>): for the block game the tutorial, or home (and a first classic game for a player who never reached the back-home score).</summary>
    public virtual void StartGame() => Hosted?.StartGame(this);

    protected override void OnStarted()
    {
        base.OnStarted();
        Log("IDFA", SDKUtil.GetAdvertisingIdForLog());
        Time.TimeScale = 1f;
        GamePhase = GamePhaseType.None;
        CurrentPhase = null;
        State = GetComponent<GameState>();
        PhaseList = new List<GamePhaseHandler>((Handler ?? Trans).GetComponents<GamePhaseHandler>());
        PhaseDic = new Dictionary<GamePhaseType, GamePhaseHandler>();
        PhaseTypeDic = new Dictionary<Type, GamePhaseHandler>();
        foreach (GamePhaseHandler handler in PhaseList)
        {
            PhaseDic.Add(handler.Type, handler);
            PhaseTypeDic.Add(handler.GetType(), handler);
        }

        // Without the audio groups the game still boots, silent, with the reason in the log.
        TryCatch(SetAudio, NoAudio);
        this.ExecuteNextFrame(() =>
        {
            if (AudioSetting.Ins?.BGMMenu is { } menu)
            {
                TryCatch(() => Audio.PlayOneShot(AudioGroupType.BGM, menu, 1f), NoAudio);
            }
        });
        if (!s_showLoading([LoadSettings, PreloadShapes], StartGame))
        {
            Warning("No loading window: the game starts without loading steps.");
            LoadSettings();
            StartGame();
        }

        this.ExecuteNextFrame(() =>
        {
            if (Save is { } launched && launched.LaunchCount.Value == 1)
            {
                SDKUtil.Event("s_first_open");
            }
        });
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CurrentPhase?.UpdateImpl();
    }

    protected override void OnAppFocus(bool focused)
    {
        base.OnAppFocus(focused);
        if (focused)
        {
            this.ExecuteEndOfFrame(() => SDKUtil.Event("s_app_enterforground"));
        }
        else
        {
            SaveBetweenMoves(throttle: true);
        }
    }

    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        SDKUtil.Event("s_app_background");
        SaveBetweenMoves(throttle: true);
    }

    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        SaveBetweenMoves(throttle: false);
    }

    /// <summary>Connects the loading window, which stands above the managers.</summary>
    internal static void ConnectLoading(Func<Action[], Action, bool> showLoading)
        => s_showLoading = showLoading ?? throw new ArgumentNullException(nameof(showLoading));

    private void SaveBetweenMoves(bool throttle)
    {
        if (GamePhase == GamePhaseType.Gaming)
        {
            Hosted?.SaveGame(throttle);
        }
    }

    private void LoadSettings()
    {
        Hosted?.LoadSettings();
        _ = AudioSetting.Ins;
        foreach (Type type in typeof(GameEntity).Assembly.GetTypes())
        {
            if (typeof(GameEntity).IsAssignableFrom(type) && !type.ContainsGenericParameters)
            {
                EventListener.Register(type);
            }
        }

        if (GamePool is { } pool)
        {
            Hosted?.PreloadBoard(pool);
        }
    }

    private void PreloadShapes()
    {
        if (GamePool is { } pool)
        {
            Hosted?.PreloadTray(pool);
        }
    }
}
