using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Engine;
using Quv.Analysis;

namespace Quv.SDK;

/// <summary>
/// The desktop's stand-in for the native SDK class "com.Quv.SDK.SDKManager": its static "getInstance"
/// gives an object that answers the class's method table. Requests ("init", "checkUpdate", "login",
/// "logout", "pushPlayerInfo", "exitGame") answer by posting "On" + their name (OnInit, OnLogin...) to
/// the hidden "SDKManager" object one frame later; getters return at once. Nothing leaves the machine.
/// </summary>
/// <remarks>
/// What each method answers comes from "sdk/native-sdk.json" in the persistent data folder, read when
/// the class is first used: one member per Java method name, for a request
/// <c>{ "answer": "success" | "failure" | "missing-code" | "malformed" | "none", "code": 3, "reason": "...", "playerID": "..." }</c>
/// (every member but "answer" goes into the answer; "none" posts nothing), for a getter
/// <c>{ "result": value }</c>. Without the file every request succeeds (a login with the installation's
/// identifier as player id) and the getters give desktop values; an unreadable file is logged and the
/// defaults apply.
/// </remarks>
public sealed class NativeSdkStandIn : JavaStandInClass
{
    public const string ConfigFile = "native-sdk.json";

    private static readonly Dictionary<string, string> Answers = new(StringComparer.Ordinal)
    {
        ["init"] = "OnInit",
        ["checkUpdate"] = "OnCheckUpdate",
        ["login"] = "OnLogin",
        ["logout"] = "OnLogout",
        ["pushPlayerInfo"] = "OnPushPlayerInfo",
        ["exitGame"] = "OnExitGame",
    };

    private readonly Dictionary<string, JsonElement> _table;
    private readonly JavaStandInObject _instance;

    public NativeSdkStandIn()
        : base(SDKGlobal.DefaultSDKPackageName)
    {
        _table = ReadTable(ConfigPath);
        _instance = new JavaStandInObject(this);
        foreach (KeyValuePair<string, string> request in Answers)
        {
            string answer = request.Value;
            string method = request.Key;
            _instance.Method(method, _ =>
            {
                Answer(method, answer);
                return null;
            });
        }

        _instance.Method("showFloatWindow", static _ => null);
        _instance.Method("hideFloatWindow", static _ => null);
        Getter("getUserID", InstallIdentity.Id);
        Getter("isSupport", false);
        Getter("getVersionCode", Application.Version);
        Getter("getNetworkID", 1);
        Getter("getDeviceID", InstallIdentity.Id);
        Getter("getChannelID", 0);
        Getter("getChannelName", "Desktop");
        Getter("getProvinceId", 999998);
        Getter("getCityId", 999999);
        Static("getInstance", _ => _instance);
    }

    public static string ConfigPath => Path.Combine(JsonLinesRecorder.Folder, ConfigFile);

    /// <summary>The answer text a request of <paramref name="method"/> gets, or none for "none".</summary>
    public string? AnswerText(string method)
    {
        if (!_table.TryGetValue(method, out JsonElement entry) || entry.ValueKind != JsonValueKind.Object)
        {
            return method == "login" ? "{\"code\":\"0\",\"playerID\":\"" + InstallIdentity.Id + "\"}" : SDKResult.Success;
        }

        string kind = entry.TryGetProperty("answer", out JsonElement answer) && answer.ValueKind == JsonValueKind.String ? answer.GetString()! : "success";
        if (kind == "none")
        {
            return null;
        }

        if (kind == "malformed")
        {
            return "{\"code\": malformed";
        }

        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            if (kind == "success")
            {
                json.WriteString("code", "0");
            }
            else if (kind == "failure")
            {
                json.WriteString("code", entry.TryGetProperty("code", out JsonElement code) ? code.ToString() : "-1");
            }

            foreach (JsonProperty member in entry.EnumerateObject())
            {
                if (member.NameEquals("answer") || member.NameEquals("code"))
                {
                    continue;
                }

                member.WriteTo(json);
            }

            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Answer(string method, string message)
    {
        string? text = AnswerText(method);
        if (text is not null)
        {
            SDKManager.Post(message, text);
        }
    }

    private void Getter(string method, object value)
    {
        object? result = value;
        if (_table.TryGetValue(method, out JsonElement entry) && entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("result", out JsonElement configured))
        {
            result = configured.ValueKind switch
            {
                JsonValueKind.Number when configured.TryGetInt32(out int number) => number,
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.String => configured.GetString(),
                _ => configured.GetRawText(),
            };
        }

        _instance.Method(method, _ => result);
    }

    private static Dictionary<string, JsonElement> ReadTable(string path)
    {
        var table = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return table;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file does not hold a JSON object");
            }

            foreach (JsonProperty member in document.RootElement.EnumerateObject())
            {
                table[member.Name] = member.Value.Clone();
            }
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SDK]\tThe native SDK answers " + path + " cannot be read (" + error.Message + "): the default answers are used");
            table.Clear();
        }

        return table;
    }
}
