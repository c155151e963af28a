using System;
using System.Linq;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Quv.Extension;
using Quv.Frame;

namespace Quv.Game.Tests;

/// <summary>
/// Plays the game through the scripted pointer of a headless host, as a player would: it clicks
/// buttons where they stand on screen and drags tray shapes onto board cells (the greedy bot chooses
/// which), stepping frames of <see cref="FrameTime"/> seconds in between.
/// </summary>
public sealed class PointerPlayer
{
    public const float Frame = 0.02f;

    private readonly HeadlessHost _host;

    public PointerPlayer(HeadlessHost host) => _host = host;

    /// <summary>
    /// What the executable's start-up does before the first scene, for the simulated ads: the
    /// main-thread dispatcher through which the network reports, and the debug variants of the ad
    /// settings, so every simulated ad fills within a fraction of a second.
    /// </summary>
    public static void UseQuickAds()
    {
        Quv.Async.EngineThread.Init();
        Quv.SDK.SDKSetting.Ins!.DebugMode = true;
        Quv.AD.ADSetting.Reload();
        Quv.AD.SdkSimSetting.Reload();
    }

    /// <summary>The seconds of each stepped frame.</summary>
    public float FrameTime { get; set; } = Frame;

    public static bool Busy => Brimlo.IsOperating;

    public static GamePhaseType Phase => GameManager.Ins?.GamePhase ?? GamePhaseType.None;

    /// <summary>Steps until <paramref name="condition"/> holds (at most <paramref name="maxFrames"/>); whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 1500)
    {
        _host.StepUntil(condition, maxFrames, FrameTime);
        CheckWindowRoute(everyWindowObject: true);
        return condition();
    }

    public void Step(int frames = 1)
    {
        _host.Step(frames, FrameTime);
        CheckWindowRoute(everyWindowObject: false);
    }

    /// <summary>
    /// Every window reaches the screen through the window controller: every window standing shown is
    /// on its stack, and (with <paramref name="everyWindowObject"/>, a walk of the scene) each window
    /// object is one the controller knows. A window activated or shown by hand, or copied from its
    /// template past the controller, throws at the next step, in the tests and in the bot soak alike.
    /// </summary>
    public static void CheckWindowRoute(bool everyWindowObject)
    {
        if (UIController.Ins is not { } ui)
        {
            return;
        }

        foreach (UIWindow window in ui.WindowDic.Values)
        {
            if (window.SceneObject.ActiveInHierarchy && window.WindowsSate == UIWindowsSate.Show && !ui.WindowStack.Contains(window))
            {
                throw new InvalidOperationException("The window " + window.GetType().Name + " is shown but not on the window stack: it was shown past the window controller.");
            }
        }

        if (!everyWindowObject)
        {
            return;
        }

        foreach (UIWindow window in EngineObject.FindObjectsOfType<UIWindow>(true))
        {
            if (ui.GetWindow(window.GetType()) != window)
            {
                throw new InvalidOperationException("The window " + window.GetType().Name + " was made past the window controller.");
            }
        }
    }

    /// <summary>
    /// Steps frames while real time passes (the simulated ad network loads on its own thread, in real
    /// time) until <paramref name="condition"/> holds or <paramref name="seconds"/> of real time are over.
    /// </summary>
    public bool WaitRealtime(Func<bool> condition, float seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < seconds)
        {
            Step();
            System.Threading.Thread.Sleep(2);
        }

        return condition();
    }

    /// <summary>The screen point at the centre of <paramref name="rect"/>.</summary>
    public static Vector2 Centre(RectTransform rect)
    {
        Vector3[] corners = rect.GetCorners();
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    /// <summary>Presses and releases the pointer at the centre of <paramref name="target"/>'s rectangle.</summary>
    public void Click(Component target) => Click(target, true);

    private void Click(Component target, bool calm)
    {
        if (calm)
        {
            Calm();
        }

        Vector2 at = Centre((RectTransform)target.Transform);
        _host.Input.MovePointer(at);
        Step();
        _host.Input.PressPointer();
        Step();
        _host.Input.ReleasePointer();
        Step();
    }

    /// <summary>The first button named <paramref name="name"/> under <paramref name="root"/>, shown or not.</summary>
    public static Button ButtonNamed(Component root, string name)
        => root.GetComponentsInChildren<Button>(true).FirstOrDefault(button => button.SceneObject.Name == name)
            ?? throw new InvalidOperationException("no button \"" + name + "\" under " + root.SceneObject.Name);

    /// <summary>Clicks the button named <paramref name="name"/> of the window on top of the stack.</summary>
    public void ClickButton(string name) => Click(ButtonNamed(UIController.Ins!.Current!, name));

    /// <summary>
    /// Presses the tray shape at <paramref name="place"/>, drags it until its anchor cell stands over board
    /// cell [x, y] (correcting the aim as the board reports the cell under the anchor) and releases it.
    /// </summary>
    public void Drag(int place, int x, int y)
    {
        Calm();
        BlockShape shape = BlockSelectArea.Current!.ShapeList[place]!;
        BlockMap board = BlockMap.Ins!;
        Vector3 start = shape.Transform.Position;
        _host.Input.MovePointer(new Vector2(start.X, start.Y));
        Step();
        _host.Input.PressPointer();
        Step();
        for (int i = 1; i <= 10; i++)
        {
            _host.Input.MovePointer(new Vector2(start.X, start.Y + (i * 6f)));
            Step();
        }

        BlockSlot target = board.Slot[x, y];
        for (int attempt = 0; attempt < 4; attempt++)
        {
            Vector3 anchor = shape.CheckItem!.Transform.Position;
            Vector3 aimAt = target.Transform.Position;
            var finger = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
            Vector2 aim = finger + new Vector2(aimAt.X - anchor.X, aimAt.Y - anchor.Y);
            for (int i = 1; i <= 6; i++)
            {
                _host.Input.MovePointer(finger + ((aim - finger) * (i / 6f)));
                Step();
            }

            // The board caches its cells' corners a moment after it is built: hold still until it answers.
            if (StepUntil(() => shape.GetDropBlockSlot() == target, 80))
            {
                break;
            }
        }

        _host.Input.ReleasePointer();
        Step();
    }

    /// <summary>
    /// Boots the game from its launch scene with the debug variants of the ad settings (every simulated
    /// ad fills at once), for a player past the tutorial and the first target score; whether home then
    /// stands in the Ready phase.
    /// </summary>
    public bool BootToHome()
    {
        Quv.Async.EngineThread.Init();
        Quv.SDK.SDKSetting.Ins!.DebugMode = true;
        Quv.AD.ADSetting.Reload();
        Quv.AD.SdkSimSetting.Reload();
        SceneManager.LoadScene(Quv.Content.LaunchScene.Name);
        StepUntil(() => SaveManager.Ins is not null, 20);
        SaveManager.Ins!.GuideComplete.Value = true;
        SaveState.SetState(SaveState.FirstGetTargetScore, true);
        return StepUntil(() => UIController.Ins?.Current is UIReady && Phase == GamePhaseType.Ready, 1500);
    }

    /// <summary>Steps until every closed window has finished its hide animation, so none still takes touches.</summary>
    public void Calm()
        => StepUntil(() => UIController.Ins is not { } ui || ui.WindowDic.Values.All(window => ui.WindowStack.Contains(window) || !window.SceneObject.ActiveSelf), 200);

    /// <summary>Steps until nothing is busy or the game has left play, then a few frames more.</summary>
    public void Settle()
    {
        StepUntil(() => !Busy || Phase is GamePhaseType.Lose or GamePhaseType.Win, 1500);
        Step(5);
    }

    /// <summary>One move of the greedy bot by drag; false when no tray shape fits (or no game is shown).</summary>
    public bool BotMove()
    {
        if (BlockSelectArea.Current is null || Brimlo.SelectShapeList is null || GreedyBot.Choose() is not { } move)
        {
            return false;
        }

        Drag(move.Slot, move.X, move.Y);
        Settle();
        return true;
    }

    /// <summary>The simulated network's close button, pressed with the pointer once it shows.</summary>
    public bool CloseFullScreenAd(int maxFrames = 1500)
    {
        Quv.AD.SimulatedAdScreen? screen = EngineObject.FindObjectOfType<Quv.AD.SimulatedAdScreen>(true);
        if (screen is null || !StepUntil(() => screen.IsCloseButtonShown, maxFrames))
        {
            return false;
        }

        Button? close = screen.GetComponentsInChildren<Button>(false).FirstOrDefault(button => button.SceneObject.ActiveInHierarchy && button.SceneObject.Name == "Close");
        if (close is null)
        {
            return false;
        }

        Click(close, false);
        return true;
    }
}
