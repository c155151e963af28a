using System;
using Engine;
using Quv.SDK;

namespace Quv.AD;

/// <summary>
/// Creates the ad channel in use and keeps it: the mediation channel, or, only when that cannot be
/// created, the always-ready editor channel. Without ad settings the channel stays uninitialised, so
/// every operation does nothing and every query answers false.
/// </summary>
public static class ADManager
{
    /// <summary>The ad channel; none before <see cref="Init"/>.</summary>
    public static ADChannelBase? Instance
    {
        get => ADChannelInUse.Channel;
        internal set => ADChannelInUse.Channel = value;
    }

    /// <summary>Creates and starts the channel; a second call does nothing.</summary>
    public static void Init()
    {
        if (Instance is not null)
        {
            return;
        }

        SDKDebug.Log(ADSource.LogTitle, "Init.");
        try
        {
            SDKDebug.Log(ADSource.LogTitle, "Init Mediation.");
            _ = SdkServices.Mediation;
            Instance = new ADMediation();
        }
        catch (Exception error)
        {
            SDKDebug.Error(ADSource.LogTitle, "The ad-mediation SDK is not available: " + error.Message);
            SDKDebug.Log(ADSource.LogTitle, "Init Editor.");
            Instance = new ADEditor();
        }

        ADSetting? setting = ADSetting.Ins;
        if (setting is null)
        {
            Log.Error("ADSetting not found!!!");
            return;
        }

        Instance.Init(setting);
    }
}
