using Engine;
using Quv.Extension;

namespace Quv.SDK;

/// <summary>
/// Makes the one channel object on its first use: a hidden object "SDKManager", kept across scene
/// loads, with the plain <see cref="SDKBase"/> ("Without SDK", so every operation takes its default
/// and the start-up chain stops after Init) or, with <see cref="SDKSetting.UseNativeSdkBridge"/> on,
/// <see cref="SDKAndroidBase"/> over the Java bridge. It then starts the chain: Init, then the update
/// check and, unless logged in, a login whose success shows the floating window and pushes the
/// player info.
/// </summary>
public static class SDKManager
{
    public const string ObjectName = "SDKManager";

    private static SDKBase? s_instance;

    static SDKManager() => EngineReset.Register(static () => s_instance = null);

    /// <summary>Whether a channel object has been made.</summary>
    public static bool IsStarted => s_instance.IsAlive();

    public static SDKBase Instance
    {
        get
        {
            if (s_instance.IsMissing())
            {
                Start();
            }

            return s_instance!;
        }
    }

    /// <summary>A login's result: on success the floating window shows and the player info is pushed.</summary>
    public static void LoginCallBack(bool result)
    {
        if (!result)
        {
            return;
        }

        SDKBase sdk = Instance;
        sdk.ShowFloatWindow();
        sdk.PushPlayerInfo(SDKPlayerInfo.Get);
    }

    /// <summary>Posts a native answer to the "SDKManager" object, delivered one frame later; dropped (logged) without one.</summary>
    public static void Post(string message, string answer)
    {
        if (s_instance.IsMissing())
        {
            Log.Warning("[SDK]\tA native answer to " + message + " came with no SDKManager object to take it");
            return;
        }

        SDKBase target = s_instance!;
        target.ExecuteNextFrame(() => target.ReceiveNativeMessage(message, answer));
    }

    private static void Start()
    {
        SDKDebug.Log("SDK", "SDKManager Init");
        var host = new SceneObject(ObjectName) { HideFlags = HideFlags.HideAndDontSave };
        host.KeepAcrossLoads();
        bool bridge = SDKSetting.Ins?.UseNativeSdkBridge ?? false;
        SDKBase sdk = bridge ? host.AddComponent<SDKAndroidBase>() : host.AddComponent<SDKBase>();
        s_instance = sdk;
        SDKDebug.Log("SDK", "Platform : " + (bridge ? "Native bridge" : "Without SDK") + "\t Channel ：" + sdk.GetChannelName());
        sdk.Init(_ =>
        {
            sdk.CheckUpdate();
            if (!sdk.IsLogIn)
            {
                sdk.Login(string.Empty, LoginCallBack);
            }
        });
    }
}
