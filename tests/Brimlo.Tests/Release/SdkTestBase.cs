using System.Collections.Generic;
using Engine;
using Quv.AD;
using Quv.Async;
using Quv.Frame;
using Quv.Game.Tests;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>A game test with every outside SDK replaced by its recording fake, the main-thread dispatcher running and the sent events collected.</summary>
public abstract class SdkTestBase : GameTestBase
{
    protected SdkTestBase()
    {
        SdkServices.Mediation = Ads;
        SdkServices.ProductAnalytics = Product;
        SdkServices.MobileAnalytics = Mobile;
        SdkServices.Attribution = Attribution;
        _ = EngineThread.Ins;
        SDKUtil.EventSent += (name, _) => Events.Add(name);
    }

    protected RecordingAdMediationSdk Ads { get; } = new();

    protected RecordingProductAnalytics Product { get; } = new();

    protected RecordingMobileAnalytics Mobile { get; } = new();

    protected RecordingAttribution Attribution { get; } = new();

    /// <summary>Every event sent through the facade, in order.</summary>
    protected List<string> Events { get; } = new();

    /// <summary>The mediation channel started over the fake with the shipped ad settings, its placements built.</summary>
    protected ADMediation StartMediation()
    {
        ADManager.Init();
        Ads.RaiseInitialized(onWorker: true);
        Host.Step();
        return (ADMediation)ADManager.Instance!;
    }

    /// <summary>A rewarded unit of the fake reported loaded (and from then on ready).</summary>
    protected void LoadedRewarded(string unit)
    {
        Ads.Raise(true, () => Ads.Rewarded.RaiseLoaded(unit, RecordingAdMediationSdk.Info(unit)));
        Host.Step();
        Ads.ReadyUnits.Add(unit);
    }

    /// <summary>A save manager and a game manager (with its game state) with the home, play and pause phases, booted to home.</summary>
    protected GameManager BootGame()
    {
        new SceneObject("Save").AddComponent<SaveManager>();
        var root = new SceneObject("Game");
        var handler = new SceneObject("Handler");
        handler.Transform.SetParent(root.Transform, false);
        handler.AddComponent<GameReady>();
        handler.AddComponent<GamePlay>();
        handler.AddComponent<GamePause>();
        root.AddComponent<GameState>();
        GameManager manager = root.AddComponent<GameManager>();
        manager.Handler = handler.Transform;
        Host.Step(3, 0.02f);
        Assert.Equal(GamePhaseType.Ready, manager.GamePhase);
        return manager;
    }
}
