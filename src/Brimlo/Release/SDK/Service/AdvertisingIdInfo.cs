namespace Quv.SDK;

/// <summary>What the platform's advertising-id client answers: the id (empty when the user reset or withheld it).</summary>
public sealed class AdvertisingIdInfo
{
    public AdvertisingIdInfo(string? id, bool isLimitAdTrackingEnabled)
    {
        Id = id;
        IsLimitAdTrackingEnabled = isLimitAdTrackingEnabled;
    }

    public string? Id { get; }

    public bool IsLimitAdTrackingEnabled { get; }
}
