using System.Collections.Generic;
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
}
