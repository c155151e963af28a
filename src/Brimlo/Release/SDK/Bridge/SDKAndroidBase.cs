using System;
using Engine;

namespace Quv.SDK;

/// <summary>
/// The channel over the native SDK class "com.Quv.SDK.SDKManager", reached by method name through the
/// Java bridge; its answers come back as JSON through the On... operations (<see cref="SDKResult"/>).
/// Each request writes an SDK log line before the call. A failed initialisation is logged and the game
/// goes on without the channel; a successful exit answer quits the application.
/// </summary>
public class SDKAndroidBase : SDKBase
{
    private AndroidHelper? _androidHelper;

    /// <summary>The helper on the native SDK's instance ("getInstance"), made on first use.</summary>
    public AndroidHelper AndroidHelper => _androidHelper ??= new AndroidHelper(SDKGlobal.DefaultSDKPackageName, "getInstance");

    public override void Init(Action<bool>? onDone)
    {
        SDKDebug.Log("init");
        if (onDone is not null)
        {
            OnInited = onDone;
        }

        AndroidHelper.Invoke("init");
    }

    public override void OnInit(string result) => SDKResult.OnResult(
        result,
        _ =>
        {
            IsInited = true;
            OnInited(true);
        },
        (code, reason) =>
        {
            SDKDebug.Error("SDK", "The native SDK did not start (code " + code + ", " + reason + "): the game goes on without it");
            IsInited = false;
            OnInited(false);
        });

    public override void CheckUpdate()
    {
        SDKDebug.Log("checkUpdate");
        AndroidHelper.Invoke("checkUpdate");
    }

    public override void OnCheckUpdate(string result) => SDKResult.OnResult(result, null, null);

    public override void Login(string account, Action<bool>? onDone)
    {
        SDKDebug.Log("Login " + account);
        AndroidHelper.Invoke("login", (object)account);
        if (onDone is not null)
        {
            OnLogined = onDone;
        }
    }

    /// <summary>A channel login goes on as <see cref="Login(string, Action{bool})"/>; another kind calls "login" with the kind and the account, keeping no callback.</summary>
    public override void Login(SDKLoginType type, string account, Action<bool>? onDone)
    {
        if (type == SDKLoginType.Channel)
        {
            Login(account, onDone);
            return;
        }

        SDKDebug.Log("Login " + account);
        AndroidHelper.Invoke("login", (int)type, account);
    }

    public override void OnLogin(string result) => SDKResult.OnResult(
        result,
        answer =>
        {
            if (string.IsNullOrEmpty(answer["playerID", string.Empty]))
            {
                SDKDebug.Log("Login SDK Fail ! plsyrtID is null !");
                OnLogined(false);
                return;
            }

            OnLogined(true);
        },
        (_, _) => OnLogined(false));

    public override void SwitchAccount(string account)
    {
        SDKDebug.Log("SwitchAccount " + account);
        AndroidHelper.Invoke("login", (object)account);
    }

    public override void OnSwitchAccount(string result) => SDKResult.OnResult(
        result,
        _ =>
        {
            OnLogout(SDKResult.Success);
            Login(string.Empty, null);
        },
        null);

    public override void Logout()
    {
        SDKDebug.Log("Logout");
        AndroidHelper.Invoke("logout");
    }

    public override void OnLogout(string result) => SDKResult.OnResult(
        result,
        _ =>
        {
            UserID = null;
            IsLogIn = false;
        },
        null);

    public override void ShowFloatWindow()
    {
        SDKDebug.Log("ShowFloatWindow ");
        AndroidHelper.Invoke("showFloatWindow");
    }

    public override void HideFloatWindow()
    {
        SDKDebug.Log("HideFloatWindow ");
        AndroidHelper.Invoke("hideFloatWindow");
    }

    public override void PushPlayerInfo(SDKPlayerInfo? info)
    {
        SDKDebug.Log("PushPlayerInfo ");
        if (info is not null)
        {
            AndroidHelper.Invoke("pushPlayerInfo", (object)info.ToJson());
        }
    }

    public override void OnPushPlayerInfo(string result) => SDKResult.OnResult(result, null, null);

    public override void ExitGame()
    {
        SDKDebug.Log("Exit Game");
        AndroidHelper.Invoke("exitGame");
    }

    public override void OnExitGame(string? result) => SDKResult.OnResult(result, static _ => Application.Quit(), null);

    /// <summary>The device id, asked of the native side once and kept as <see cref="SDKBase.UserID"/>.</summary>
    public override string GetDeviceID()
    {
        if (string.IsNullOrEmpty(UserID))
        {
            UserID = AndroidHelper.Invoke<string>("getDeviceID");
        }

        return UserID ?? string.Empty;
    }

    public override string? GetUserID() => AndroidHelper.Invoke<string>("getUserID");

    public override bool IsSupport(string method) => AndroidHelper.Invoke<bool>("isSupport", (object)method);

    public override string GetVersionCode() => AndroidHelper.Invoke<string>("getVersionCode");

    public override int GetNetworkID() => AndroidHelper.Invoke<int>("getNetworkID");

    public override int GetChannelID() => AndroidHelper.Invoke<int>("getChannelID");

    public override string GetChannelName() => AndroidHelper.Invoke<string>("getChannelName");

    public override int GetProvinceId() => AndroidHelper.Invoke<int>("getProvinceId");

    public override int GetCityId() => AndroidHelper.Invoke<int>("getCityId");
}
