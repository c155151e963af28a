using System;
using System.Globalization;
using Engine;

namespace Quv.SDK;

/// <summary>
/// The publisher channel's SDK as a component: every operation has a default that needs no native SDK
/// (this class is the "without SDK" channel the game runs with). Native answers reach it through
/// <see cref="ReceiveNativeMessage"/>, which routes them by a fixed table of the On... names, never by
/// looking a method up by its name.
/// </summary>
public class SDKBase : ScriptComponent
{
    public bool IsInited;
    public bool IsLogIn;
    public bool IsSwitchAccount;
    public Action<bool> OnInited = static _ => { };
    public Action<bool> OnLogined = static _ => { };
    public string? UserID;

    /// <summary>The names of the On... operations native answers may be sent to.</summary>
    public static readonly string[] AnswerNames =
    {
        nameof(OnInit), nameof(OnCheckUpdate), nameof(OnLogin), nameof(OnSwitchAccount), nameof(OnLogout),
        nameof(OnDownloadStart), nameof(OnDownloadSuccess), nameof(OnDownloadFail), nameof(OnDownLoadProgress),
        nameof(OnPushPlayerInfo), nameof(OnExitGame),
    };

    /// <summary>Keeps <paramref name="onDone"/> as <see cref="OnInited"/>; without a native SDK nothing reports.</summary>
    public virtual void Init(Action<bool>? onDone)
    {
        if (onDone is not null)
        {
            OnInited = onDone;
        }
    }

    public virtual void OnInit(string result)
    {
        IsInited = false;
        OnInited(false);
    }

    public virtual void CheckUpdate()
    {
    }

    public virtual void OnCheckUpdate(string result)
    {
    }

    /// <summary>A channel login goes on as <see cref="Login(string, Action{bool})"/>; other kinds do nothing here.</summary>
    public virtual void Login(SDKLoginType type, string account, Action<bool>? onDone)
    {
        if (type == SDKLoginType.Channel)
        {
            Login(account, onDone);
        }
    }

    public virtual void Login(string account, Action<bool>? onDone)
    {
    }

    public virtual void OnLogin(string result)
    {
    }

    public virtual void SwitchAccount(string account)
    {
    }

    public virtual void OnSwitchAccount(string result)
    {
    }

    public virtual void Logout()
    {
        UserID = null;
        IsLogIn = false;
    }

    public virtual void OnLogout(string result)
    {
    }

    public virtual void OnDownloadStart(string result)
    {
    }

    public virtual void OnDownloadSuccess(string result)
    {
    }

    public virtual void OnDownloadFail(string result)
    {
    }

    public virtual void OnDownLoadProgress(string result)
    {
    }

    public virtual void ShowFloatWindow()
    {
    }

    public virtual void HideFloatWindow()
    {
    }

    public virtual void PushPlayerInfo(SDKPlayerInfo? info)
    {
    }

    public virtual void OnPushPlayerInfo(string result)
    {
    }

    /// <summary>Without a native SDK the exit needs no answer: the application quits at once.</summary>
    public virtual void ExitGame() => OnExitGame(null);

    public virtual void OnExitGame(string? result) => Application.Quit();

    public virtual bool IsSupport(string method) => false;

    public virtual string GetDeviceID() => string.Empty;

    public virtual string? GetUserID() => UserID;

    /// <summary>The channel id's decimal text, "_" and the user id.</summary>
    public virtual string GetLoginID() => GetChannelID().ToString(CultureInfo.InvariantCulture) + "_" + GetUserID();

    public virtual int GetChannelID() => 0;

    public virtual string GetChannelName() => "Default";

    public virtual int GetCityId() => 999999;

    public virtual int GetProvinceId() => 999998;

    public virtual int GetNetworkID() => 0;

    public virtual string GetVersionCode() => "1.0.0";

    public virtual string GetTitleName() => "Quv Game Tools";

    public virtual bool IsNetworkConnected() => NetworkReachability.IsReachable;

    public virtual int GetChannelType() => 1;

    /// <summary>Delivers a native answer to the On... operation <paramref name="message"/>; a name outside the table is refused and logged.</summary>
    public void ReceiveNativeMessage(string message, string answer)
    {
        switch (message)
        {
            case nameof(OnInit):
                OnInit(answer);
                break;
            case nameof(OnCheckUpdate):
                OnCheckUpdate(answer);
                break;
            case nameof(OnLogin):
                OnLogin(answer);
                break;
            case nameof(OnSwitchAccount):
                OnSwitchAccount(answer);
                break;
            case nameof(OnLogout):
                OnLogout(answer);
                break;
            case nameof(OnDownloadStart):
                OnDownloadStart(answer);
                break;
            case nameof(OnDownloadSuccess):
                OnDownloadSuccess(answer);
                break;
            case nameof(OnDownloadFail):
                OnDownloadFail(answer);
                break;
            case nameof(OnDownLoadProgress):
                OnDownLoadProgress(answer);
                break;
            case nameof(OnPushPlayerInfo):
                OnPushPlayerInfo(answer);
                break;
            case nameof(OnExitGame):
                OnExitGame(answer);
                break;
            default:
                SDKDebug.Error("SDK", "A native answer to \"" + message + "\" was refused: no such answer operation");
                break;
        }
    }
}
