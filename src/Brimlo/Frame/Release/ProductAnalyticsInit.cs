using Engine;
using Quv.Analysis;
using Quv.SDK;

namespace Quv.Frame;

/// <summary>
/// Starts the product-analytics SDK when its scene is created: on an iPhone after the
/// tracking-authorisation question (whichever of its four answers comes), elsewhere at once.
/// </summary>
public class ProductAnalyticsInit : ScriptComponent, ITrackingAuthorizationListener
{
    public void OnTrackingNotDetermined() => Initialize();

    public void OnTrackingRestricted() => Initialize();

    public void OnTrackingDenied() => Initialize();

    public void OnTrackingAuthorized() => Initialize();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (SdkPlatform.IsIPhone)
        {
            SdkServices.ProductAnalytics.RequestTrackingAuthorization(this);
        }
        else
        {
            Initialize();
        }
    }

    private static void Initialize() => SdkServices.ProductAnalytics.Initialize();
}
