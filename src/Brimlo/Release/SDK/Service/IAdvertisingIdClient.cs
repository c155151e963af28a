namespace Quv.SDK;

/// <summary>The platform's advertising-id client.</summary>
public interface IAdvertisingIdClient
{
    /// <summary>The advertising-id info, or none when the platform has none to give.</summary>
    AdvertisingIdInfo? GetAdvertisingIdInfo();
}
