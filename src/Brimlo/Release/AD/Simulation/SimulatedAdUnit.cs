using System.Collections.Generic;
using Engine;

namespace Quv.AD;

/// <summary>The simulated network's state of one ad unit (guarded by the network's lock).</summary>
internal sealed class SimulatedAdUnit
{
    public SimulatedAdUnit(string unitId, string format, AdNotifications notifications)
    {
        UnitId = unitId;
        Format = format;
        Notifications = notifications;
    }

    public string UnitId { get; }

    /// <summary>One of the <see cref="AdInfo"/> format names.</summary>
    public string Format { get; }

    public AdNotifications Notifications { get; }

    public bool Loading;

    /// <summary>The filled ad waiting to be shown (a banner keeps it while shown).</summary>
    public AdInfo? Loaded;
    public bool Showing;

    public bool Created;
    public AdViewPosition Position = AdViewPosition.BottomCenter;
    public Color Background = new(0f, 0f, 0f, 1f);
    public Dictionary<string, string> Extra = new();
    public bool Visible;
    public bool AutoRefresh;

    /// <summary>The banner ad whose impression has been paid.</summary>
    public AdInfo? PaidImpression;
}
