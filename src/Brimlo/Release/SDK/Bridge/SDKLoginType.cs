namespace Quv.SDK;

/// <summary>How a player logs in to the publisher channel.</summary>
public enum SDKLoginType
{
    Channel = 0,
    QQ = 1,
    WeChat = 2,
}
