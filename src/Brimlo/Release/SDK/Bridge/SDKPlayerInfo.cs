using System;
using System.Globalization;
using Quv.Data.Json;
using Quv.Util;

namespace Quv.SDK;

/// <summary>The player as the native side is told about it after a login.</summary>
public class SDKPlayerInfo : SDKInfo
{
    public string UserID = string.Empty;
    public string UserName = string.Empty;
    public int UserLevel;
    public int VipLevel;
    public int Coin;
    public int Diamond;
    public string PartyName = string.Empty;
    public string ServerID = string.Empty;
    public string ServerName = string.Empty;
    public long UserCreateTime;
    public long LastLoginTime;

    /// <summary>Filled from the channel object: its user, level 1, the channel id and name as the server, and now as the last login (Unix seconds).</summary>
    public SDKPlayerInfo()
    {
        SDKBase sdk = SDKManager.Instance;
        UserID = sdk.UserID ?? string.Empty;
        UserName = string.Empty;
        UserLevel = 1;
        PartyName = string.Empty;
        Coin = 0;
        Diamond = 0;
        ServerID = sdk.GetChannelID().ToString(CultureInfo.InvariantCulture);
        ServerName = sdk.GetChannelName();
        LastLoginTime = TimeUtil.TimeStamp;
    }

    /// <summary>A new info, or none (the error logged) when it cannot be built. Not part of the info's JSON.</summary>
    [JsonIgnore]
    public static SDKPlayerInfo? Get
    {
        get
        {
            try
            {
                return new SDKPlayerInfo();
            }
            catch (Exception error)
            {
                SDKDebug.Error("SDK", "The player info cannot be built: " + error.Message);
                return null;
            }
        }
    }
}
