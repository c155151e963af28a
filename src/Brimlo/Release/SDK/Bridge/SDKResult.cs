using System;
using System.Globalization;
using System.Runtime.CompilerServices;
using Quv.Data.Json;

namespace Quv.SDK;

/// <summary>
/// A native answer: a JSON object whose "code" holds the result code as text ("0" for success), a
/// failure also carrying "reason". An answer that is not a JSON object, or whose code is missing or is
/// no integer, is a failure with code -1 and the reason "malformed answer".
/// </summary>
public class SDKResult
{
    public const string Success = "{\"code\":\"0\"}";
    public const string Fail = "{\"code\":\"-1\"}";
    public const int MalformedCode = -1;
    public const string MalformedReason = "malformed answer";

    public SDKResult(string? text)
    {
        Json = JObject.OptParse(text ?? string.Empty);
        string? code = TextOf(Json["code"]);
        if (code is not null && int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed))
        {
            Code = parsed;
            Reason = parsed != 0 ? TextOf(Json["reason"]) ?? string.Empty : string.Empty;
        }
        else
        {
            Code = MalformedCode;
            Reason = MalformedReason;
            IsMalformed = true;
        }
    }

    public int Code { get; }

    public string Reason { get; }

    /// <summary>The parsed object (empty for a text that is not one).</summary>
    public JObject Json { get; }

    public bool IsSuccess => Code == 0;

    /// <summary>The answer had no readable code.</summary>
    public bool IsMalformed { get; }

    /// <summary>The member's text, or <paramref name="def"/> when it has none.</summary>
    public string? this[string key, string? def = null] => Get(key, def);

    public string? Get(string key, string? def = null) => TextOf(Json[key]) ?? def;

    public override string ToString() => Json.ToString();

    /// <summary>
    /// Handles the answer received by the On... operation that calls it: its name without "On" is the
    /// request's. Code 0: the line name + " Success !" and <paramref name="onSuccess"/>; otherwise the
    /// failure line with code and reason and <paramref name="onFail"/>; a failing handler is logged.
    /// </summary>
    public static void OnResult(string? text, Action<SDKResult>? onSuccess, Action<int, string>? onFail, [CallerMemberName] string caller = "")
    {
        string name = caller.Replace("On", string.Empty, StringComparison.Ordinal);
        try
        {
            var result = new SDKResult(text);
            if (result.IsSuccess)
            {
                SDKDebug.Log(name + " Success !");
                onSuccess?.Invoke(result);
                return;
            }

            SDKDebug.Error(name + " Fail ! \t Code : " + result.Code.ToString(CultureInfo.InvariantCulture) + "\t Reason : " + result.Reason);
            onFail?.Invoke(result.Code, result.Reason);
        }
        catch (Exception error)
        {
            SDKDebug.Error(name + " Execute fail ! \t " + text + " Msg : " + error);
        }
    }

    private static string? TextOf(JToken token) => token.IsValid ? token.IsString ? token.AsString() : token.ToString() : null;
}
