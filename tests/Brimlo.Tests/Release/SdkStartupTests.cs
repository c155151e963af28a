/*
 * Adds the SDK-starting components to a scene and checks what they ask of the recording fakes that
 * the base class puts into SdkServices. Mobile analytics starts asynchronously behind a dependency
 * check, so those tests wait on its Started task before reading the fake. Product analytics is
 * checked straight after AddComponent, with the platform set beforehand because it decides whether
 * the tracking question comes first.
 */
using System;
using Engine;
using Quv.Analysis;
using Quv.Frame;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>The components that start the analytics SDKs.</summary>
public sealed class SdkStartupTests : SdkTestBase
{
    [Fact]
    public void MobileAnalytics_StartsAfterItsDependencyCheck_WithCollectionSessionAndCrashReports()
    {
        MobileAnalyticsInit start = new SceneObject("SDK").AddComponent<MobileAnalyticsInit>();
        // Started is read as soon as AddComponent returns, so the component must have set it by
        // then. The limit of 5 s makes a stuck check fail the test instead of hanging it.
        Assert.True(System.Threading.SpinWait.SpinUntil(() => start.Started!.IsCompleted, TimeSpan.FromSeconds(5)));
        Assert.True(Mobile.Collection);
        Assert.Equal(TimeSpan.FromMinutes(30), Mobile.SessionTimeout);
        Assert.True(Mobile.CrashesAsFatal);
    }

    [Fact]
    public void AFailedDependencyCheck_LeavesTheSdkAlone_AndSaysSoOnce()
    {
        Mobile.Status = DependencyStatus.UnavailableUpdateRequired;
        MobileAnalyticsInit start = new SceneObject("SDK").AddComponent<MobileAnalyticsInit>();
        Assert.True(System.Threading.SpinWait.SpinUntil(() => start.Started!.IsCompleted, TimeSpan.FromSeconds(5)));
        // Three more frames give a late start or a repeated error message the chance to appear
        // before the checks below.
        Host.Step(3, 0.02f);
        Assert.Null(Mobile.Collection);
        Assert.Null(Mobile.CrashesAsFatal);
        Assert.Single(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("UnavailableUpdateRequired"));
    }

    [Theory]
    [InlineData(SdkPlatformKind.Desktop)]
    [InlineData(SdkPlatformKind.Android)]
    public void ProductAnalytics_StartsAtOnce_WithoutAPermissionQuestion(SdkPlatformKind platform)
    {
        SdkPlatform.Current = platform;
        new SceneObject("SDK").AddComponent<ProductAnalyticsInit>();
        Assert.Equal(1, Product.Initializations);
        Assert.Equal(0, Product.TrackingRequests);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OnAnIPhone_EachTrackingAnswer_StartsProductAnalytics(int answer)
    {
        SdkPlatform.Current = SdkPlatformKind.IPhone;
        Product.TrackingAnswer = answer;
        new SceneObject("SDK").AddComponent<ProductAnalyticsInit>();
        // Whatever the answer, the question is asked once and the SDK still starts once.
        Assert.Equal(1, Product.TrackingRequests);
        Assert.Equal(1, Product.Initializations);
    }

    [Fact]
    public void ThePermissionComponent_DoesNothing()
    {
        new SceneObject("SDK").AddComponent<ATTPermissionRequest>();
        // Both counts only go up from zero, so a sum of 0 means that neither call was made.
        Assert.Equal(0, Product.Initializations + Product.TrackingRequests);
    }

    [Fact]
    public void TheLaunchScene_StartsBothAnalyticsSdks_BesideTheFacade()
    {
        SceneManager.LoadScene(Quv.Content.LaunchScene.Name);
        MobileAnalyticsInit start = EngineObject.FindObjectOfType<MobileAnalyticsInit>()!;
        Assert.True(System.Threading.SpinWait.SpinUntil(() => start.Started!.IsCompleted, TimeSpan.FromSeconds(5)));
        Assert.Equal(1, Product.Initializations);
        Assert.True(Mobile.Collection);
        Assert.NotNull(EngineObject.FindObjectOfType<ATTPermissionRequest>());
        Assert.NotNull(Quv.AD.ADManager.Instance);
    }
}
