using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;
using Engine;
using Quv.Async;
using Quv.SDK;

namespace Quv.Analysis;

/// <summary>
/// The product-analytics SDK of the desktop: records go to "sdk/product-analytics-&lt;day&gt;.jsonl";
/// nothing leaves the machine. The remote configuration is the JSON object in
/// "sdk/remote-config.json" (member name to text; other values give their JSON text), read
/// <see cref="RemoteConfigDelay"/> seconds after <see cref="Initialize"/> on a worker task. Without
/// that file, or with an unreadable one (logged), the remote configuration never becomes ready, so the
/// saved A/B choices decide.
/// </summary>
public sealed class DesktopProductAnalytics : IProductAnalyticsSdk
{
    public const string RecordName = "product-analytics";
    public const string RemoteConfigFile = "remote-config.json";

    private readonly JsonLinesRecorder _records = new(RecordName);
    private volatile IReadOnlyDictionary<string, string>? _remoteConfig;

    /// <summary>Seconds between <see cref="Initialize"/> and the read of the remote configuration (as a fetch would take).</summary>
    public float RemoteConfigDelay { get; set; } = 1f;

    public bool IsInitialized { get; private set; }

    /// <summary>The task that reads the remote configuration, once started.</summary>
    public Task? RemoteConfigTask { get; private set; }

    public static string RemoteConfigPath => Path.Combine(JsonLinesRecorder.Folder, RemoteConfigFile);

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        _records.Open();
        _records.Record("init", "initialize");
        string path = RemoteConfigPath;
        TimeSpan delay = TimeSpan.FromSeconds(Math.Max(0f, RemoteConfigDelay));
        RemoteConfigTask = Task.Run(async () =>
        {
            await Task.Delay(delay, CancellationToken.None).ConfigureAwait(false);
            _remoteConfig = ReadRemoteConfig(path);
        });
    }

    /// <summary>No tracking authorisation exists on the desktop: the answer, next frame, is "restricted".</summary>
    public void RequestTrackingAuthorization(ITrackingAuthorizationListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _records.Record("tracking", "request_authorization");
        EngineThread.ExecuteUpdate(listener.OnTrackingRestricted);
    }

    public void DesignEvent(string eventName) => _records.Record("design", eventName);

    public void DesignEvent(string eventName, IReadOnlyDictionary<string, object?> customFields)
    {
        var values = new SdkRecordValue[customFields.Count];
        int i = 0;
        foreach (KeyValuePair<string, object?> field in customFields)
        {
            values[i++] = SdkRecordValue.From(field.Key, field.Value);
        }

        _records.Record("design", eventName, values);
    }

    public void DesignEvent(string eventName, float value) => _records.Record("design", eventName, SdkRecordValue.Of("value", (double)value));

    public void BusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        _records.Record(
            "business",
            "business",
            SdkRecordValue.Of("currency", currency),
            SdkRecordValue.Of("amount", amount),
            SdkRecordValue.Of("itemType", itemType),
            SdkRecordValue.Of("itemId", itemId),
            SdkRecordValue.Of("cartType", cartType));

    public bool IsRemoteConfigReady() => _remoteConfig is not null;

    public string GetRemoteConfigValue(string key, string defaultValue) =>
        _remoteConfig is { } config && config.TryGetValue(key, out string? value) ? value : defaultValue;

    private static IReadOnlyDictionary<string, string>? ReadRemoteConfig(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                EngineThread.ExecuteUpdate(() => Log.Warning("[SDK]\tThe remote configuration " + path + " is not a JSON object: it is not used"));
                return null;
            }

            var config = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (JsonProperty member in document.RootElement.EnumerateObject())
            {
                config[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
            }

            return config;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineThread.ExecuteUpdate(() => Log.Warning("[SDK]\tThe remote configuration " + path + " cannot be read (" + error.Message + "): it is not used"));
            return null;
        }
    }
}
