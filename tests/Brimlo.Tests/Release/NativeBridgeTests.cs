/*
 * Exercises the path between the game's SDK layer and a native class reached by method name. The
 * constructor installs a recording bridge, so a request shows up as text in its call list, while
 * the answer comes back as JSON to an operation such as OnLogin. Some tests let the bridge deliver
 * that answer and step the host a frame to receive it; others build the component directly and
 * hand it the answer themselves. SDKManager.Instance creates the channel when read, so settings,
 * scripted answers and the bridge must be in place before that read. The last tests swap in the
 * desktop implementation, which takes its answers from a JSON file.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>The native SDK bridge: answers, the channel objects and the desktop's stand-in of the native class.</summary>
public sealed class NativeBridgeTests : SdkTestBase
{
    /// <summary>
    /// Answers maps a request to the answer operation and its JSON, Results holds values returned
    /// directly to the caller, and Calls keeps the requests in order as "name(arguments)".
    /// </summary>
    private readonly RecordingJavaBridge _bridge = new();

    public NativeBridgeTests() => SdkServices.JavaBridge = _bridge;

    /// <summary>
    /// The code is accepted as a JSON number or as a numeric string. Success drops the reason, so
    /// "ignored" becomes empty text. Whatever yields no readable code becomes -1 with "malformed
    /// answer", and the answer's own reason, such as "no code", is dropped too.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"0\"}", 0, "", true)]
    [InlineData("{\"code\":0,\"reason\":\"ignored\"}", 0, "", true)]
    [InlineData("{\"code\":\"3\",\"reason\":\"busy\"}", 3, "busy", false)]
    [InlineData("{\"reason\":\"no code\"}", -1, "malformed answer", false)]
    [InlineData("{\"code\":\"three\"}", -1, "malformed answer", false)]
    [InlineData("{\"code\": malformed", -1, "malformed answer", false)]
    [InlineData("", -1, "malformed answer", false)]
    [InlineData("[0]", -1, "malformed answer", false)]
    public void Answers_ReadTheirCodeAndReason_AndAnUnreadableCodeIsAFailure(string text, int code, string reason, bool success)
    {
        var result = new SDKResult(text);
        Assert.Equal((code, reason, success), (result.Code, result.Reason, result.IsSuccess));
    }

    [Fact]
    public void OnResult_RoutesByCode_AndNamesTheAnswerOperationInItsLines()
    {
        var heard = new List<string>();
        OnLogout("{\"code\":\"0\"}", heard);
        OnLogout("{\"code\":\"3\",\"reason\":\"busy\"}", heard);
        OnLogout("not json", heard);
        // The handler throws on purpose. The exception has to stay inside OnResult, or this line
        // would end the test; it is logged with the raw answer instead. The failure handler may be
        // null here because code 0 does not reach it.
        SDKResult.OnResult(SDKResult.Success, _ => throw new InvalidOperationException("handler broke"), null, "OnLogin");
        Assert.Equal(new[] { "success", "fail 3 busy", "fail -1 malformed answer" }, heard);
        Assert.Contains("SDK - Logout Success !", Events);
        Assert.Contains(Logged, m => m.Text.EndsWith("Logout Fail ! \t Code : 3\t Reason : busy", StringComparison.Ordinal));
        Assert.Contains(Logged, m => m.Text.Contains("Login Execute fail ! \t {\"code\":\"0\"} Msg : ") && m.Text.Contains("handler broke"));
    }

    /// <summary>
    /// The setting that turns the native bridge on is not registered here, so the manager falls
    /// back to the plain channel. Three frames pass with no bridge call and IsInited still false,
    /// which shows that no update check or login follows.
    /// </summary>
    [Fact]
    public void WithoutTheBridge_ThePlainChannelIsMade_AndItsChainStopsAfterInit()
    {
        SDKBase sdk = SDKManager.Instance;
        Assert.IsType<SDKBase>(sdk);
        Assert.Equal(SDKManager.ObjectName, sdk.SceneObject.Name);
        Assert.Contains("SDK - SDKManager Init", Events);
        Assert.Contains("SDK - Platform : Without SDK\t Channel ：Default", Events);
        Host.Step(3, 0.02f);
        Assert.Empty(_bridge.Calls);
        Assert.False(sdk.IsInited);
        // The login id is "0_" followed by the user id, so a missing user leaves the bare prefix.
        // The prefix differs from the channel type, which is 1 below.
        Assert.Equal("0_", sdk.GetLoginID());
        sdk.UserID = "u7";
        Assert.Equal("0_u7", sdk.GetLoginID());
        Assert.Equal((999999, 999998, "1.0.0", "Quv Game Tools", 1), (sdk.GetCityId(), sdk.GetProvinceId(), sdk.GetVersionCode(), sdk.GetTitleName(), sdk.GetChannelType()));
    }

    [Fact]
    public void WithTheBridge_InitThenUpdateCheckThenLogin_AndASuccessfulLoginPushesThePlayer()
    {
        UseBridge();
        // Scripted before Instance is read, because creating the channel already sends init.
        _bridge.Answers["init"] = ("OnInit", SDKResult.Success);
        _bridge.Answers["login"] = ("OnLogin", "{\"code\":\"0\",\"playerID\":\"p1\"}");
        _bridge.Results["getChannelID"] = 7;
        _bridge.Results["getChannelName"] = "Stand-in";
        var sdk = (SDKAndroidBase)SDKManager.Instance;
        Assert.Equal(new[] { "getChannelName()", "init()" }, _bridge.Calls);
        Assert.False(sdk.IsInited);

        // Each answer arrives in the frame after its request.
        Host.Step();
        Assert.True(sdk.IsInited);
        // The update check has no scripted answer, yet login is sent in the same frame, so login
        // does not wait for the check's result.
        Assert.Equal(new[] { "getChannelName()", "init()", "checkUpdate()", "login()" }, _bridge.Calls);
        Host.Step();
        Assert.Contains("showFloatWindow()", _bridge.Calls);
        // Single also proves that the player is pushed once. The server fields are filled from the
        // channel: id 7 arrives as the text "7", and the channel name becomes the server name.
        string push = _bridge.Calls.Single(c => c.StartsWith("pushPlayerInfo(", StringComparison.Ordinal));
        Assert.Contains("\"ServerID\":\"7\"", push);
        Assert.Contains("\"ServerName\":\"Stand-in\"", push);
        Assert.Contains("\"UserLevel\":1", push);
    }

    /// <summary>
    /// Code 0 alone is not enough for a login: without a playerID the answer counts as failed and
    /// the callback gets false.
    /// </summary>
    [Fact]
    public void ALoginWithoutAPlayerId_Fails_AndSaysWhy()
    {
        var sdk = Android();
        var logins = new List<bool>();
        // The callback outlives its first answer. Three answers follow one Login call, and the
        // callback hears all three.
        sdk.Login(string.Empty, logins.Add);
        sdk.OnLogin("{\"code\":\"0\"}");
        sdk.OnLogin("{\"code\":\"0\",\"playerID\":\"p9\"}");
        sdk.OnLogin("{\"code\":\"5\",\"reason\":\"denied\"}");
        Assert.Equal(new[] { false, true, false }, logins);
        // The odd spelling is part of the logged text and must match it exactly.
        Assert.Contains("SDK - Login SDK Fail ! plsyrtID is null !", Events);
        Assert.Contains("login()", _bridge.Calls);
        Assert.Contains("SDK - Login ", Events);
    }

    /// <summary>
    /// The login state is cleared by the answer, not by the request: code 3 keeps IsLogIn true, and
    /// the later success resets it and sets UserID to null.
    /// </summary>
    [Fact]
    public void ALogoutAnsweredWithAFailure_LeavesThePlayerLoggedIn()
    {
        var sdk = Android();
        sdk.IsLogIn = true;
        sdk.UserID = "u1";
        sdk.Logout();
        sdk.OnLogout("{\"code\":\"3\",\"reason\":\"busy\"}");
        Assert.True(sdk.IsLogIn);
        Assert.Contains(Logged, m => m.Text.EndsWith("Logout Fail ! \t Code : 3\t Reason : busy", StringComparison.Ordinal));
        sdk.OnLogout(SDKResult.Success);
        Assert.False(sdk.IsLogIn);
        Assert.Null(sdk.UserID);
    }

    /// <summary>
    /// A failed init reports false to its callback and logs the code and reason, but must not quit
    /// the application.
    /// </summary>
    [Fact]
    public void AFailedNativeStart_IsLogged_AndTheGameGoesOn()
    {
        var sdk = Android();
        var inited = new List<bool>();
        sdk.Init(inited.Add);
        sdk.OnInit("{\"code\":\"9\",\"reason\":\"no service\"}");
        Assert.Equal(new[] { false }, inited);
        Assert.False(Application.IsQuitting);
        Assert.Contains(Logged, m => m.Text.Contains("did not start (code 9, no service)"));
    }

    [Fact]
    public void AnswersAreRoutedByAFixedTable_AndAnUnknownNameIsRefused()
    {
        var sdk = Android();
        var logins = new List<bool>();
        sdk.OnLogined = logins.Add;
        sdk.ReceiveNativeMessage("OnLogin", "{\"code\":\"0\",\"playerID\":\"p\"}");
        // Neither name may be dispatched. "Destroy" must leave the scene object alive, and the
        // next name differs from a valid one by a single trailing NUL, so a loose comparison would
        // let it through.
        sdk.ReceiveNativeMessage("Destroy", "{}");
        sdk.ReceiveNativeMessage("OnLogin\u0000", "{}");
        Assert.Equal(new[] { true }, logins);
        Assert.Equal(2, Logged.Count(m => m.Text.Contains("was refused: no such answer operation")));
        Assert.True(sdk.SceneObject.IsAlive());
        // Pins the size of the table: adding or removing an answer operation means changing this
        // number.
        Assert.Equal(11, SDKBase.AnswerNames.Length);
    }

    [Fact]
    public void TheHelper_CallsByName_WithTypedResultsAndStringArrays()
    {
        // The bridge returns a long, while the caller asks for an int, so Invoke has to convert
        // rather than unbox directly.
        _bridge.Results["getCityId"] = 42L;
        _bridge.Results["isSupport"] = true;
        var helper = new AndroidHelper(SDKGlobal.DefaultSDKPackageName, "getInstance");
        Assert.Equal(42, helper.Invoke<int>("getCityId"));
        Assert.True(helper.Invoke<bool>("isSupport", "login"));
        helper.Invoke("track", new[] { "a", "b" });
        // The array stays one nested argument instead of being spread into two. The method name is
        // also recorded as the first argument.
        Assert.Equal("track(track, [a,b])", _bridge.Calls[^1]);
        Assert.Throws<JavaException>(() => new AndroidHelper("com.example.Missing", "getInstance"));
    }

    [Fact]
    public void TheDesktopStandIn_AnswersFromItsFile_OneFrameLater()
    {
        string folder = Path.Combine(Path.GetTempPath(), "brimlo-native-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = folder;
        // Must follow the change of PersistentDataPath, so that the folder is made below this
        // test's own directory, which the finally block deletes.
        Directory.CreateDirectory(JsonLinesRecorder.Folder);
        try
        {
            File.WriteAllText(NativeSdkStandIn.ConfigPath, """
                {
                  "init": { "answer": "success" },
                  "login": { "answer": "success", "playerID": "desk-1" },
                  "logout": { "answer": "failure", "code": 3, "reason": "busy" },
                  "checkUpdate": { "answer": "malformed" },
                  "exitGame": { "answer": "none" },
                  "getChannelName": { "result": "Stand-in" },
                  "getCityId": { "result": 12 }
                }
                """);
            // Replaces the recording bridge from the constructor, and must do so before Instance
            // creates the channel.
            SdkServices.JavaBridge = new JavaBridgeStandIn();
            UseBridge();
            var sdk = (SDKAndroidBase)SDKManager.Instance;
            Assert.Equal("Stand-in", sdk.GetChannelName());
            Assert.Equal(12, sdk.GetCityId());
            Assert.False(sdk.IsInited);
            Host.Step();
            Assert.True(sdk.IsInited);
            Host.Step(3, 0.02f);
            Assert.Contains("SDK - Login Success !", Events);
            Assert.Contains(Logged, m => m.Text.EndsWith("CheckUpdate Fail ! \t Code : -1\t Reason : malformed answer", StringComparison.Ordinal));

            // Set by hand so that the scripted logout failure has a logged-in state to preserve.
            sdk.IsLogIn = true;
            sdk.Logout();
            // The file gives exitGame the answer "none", so no reply arrives and the application
            // must not quit.
            sdk.ExitGame();
            Host.Step(3, 0.02f);
            Assert.True(sdk.IsLogIn);
            Assert.False(Application.IsQuitting);
            Assert.Throws<JavaException>(() => new JavaBridgeStandIn().FindClass("com.example.Nothing"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The folder is named but not created, so no configuration file can be found. Requests then
    /// succeed by default, and an unknown method still throws.
    /// </summary>
    [Fact]
    public void TheStandInWithoutItsFile_SucceedsEveryRequest_WithTheInstallIdAsPlayer()
    {
        Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "brimlo-native-none-" + Guid.NewGuid().ToString("N"));
        var standIn = new NativeSdkStandIn();
        Assert.Equal(SDKResult.Success, standIn.AnswerText("init"));
        Assert.Contains(Quv.Analysis.InstallIdentity.Id, standIn.AnswerText("login"));
        var instance = (IJavaObject)standIn.CallStatic("getInstance", Array.Empty<object?>())!;
        Assert.Equal("Desktop", instance.Call("getChannelName", Array.Empty<object?>()));
        Assert.Throws<JavaException>(() => instance.Call("format", Array.Empty<object?>()));
    }

    /// <summary>
    /// Call it before the channel is created, since this flag decides whether SDKManager makes an
    /// SDKAndroidBase.
    /// </summary>
    private static void UseBridge() => Resources.RegisterBuilder<SDKSetting>("Setting/Android/SDKSetting", () => new SDKSetting { UseNativeSdkBridge = true });

    /// <summary>
    /// Adds the component without going through SDKManager, so tests can feed it answers with no
    /// start-up chain in the way.
    /// </summary>
    private static SDKAndroidBase Android() => new SceneObject("Native").AddComponent<SDKAndroidBase>();

    /// <summary>
    /// Passes no operation name although the expected log lines say "Logout", so this helper's own
    /// name matters to the assertions.
    /// </summary>
    private static void OnLogout(string text, List<string> heard) =>
        SDKResult.OnResult(text, _ => heard.Add("success"), (code, reason) => heard.Add("fail " + code + " " + reason));
}
