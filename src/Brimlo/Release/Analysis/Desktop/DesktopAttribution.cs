using System.Collections.Generic;
using Quv.SDK;

namespace Quv.Analysis;

/// <summary>The attribution SDK of the desktop: events go to "sdk/attribution-&lt;day&gt;.jsonl" once started (those sent before wait). Nothing leaves the machine.</summary>
public sealed class DesktopAttribution : IAttributionSdk
{
    public const string RecordName = "attribution";

    private readonly JsonLinesRecorder _records = new(RecordName);

    public bool IsInitialized => _records.IsOpen;

    public void Initialize() => _records.Open();

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null)
    {
        if (parameters is null)
        {
            _records.Record("event", eventName);
            return;
        }

        var values = new List<SdkRecordValue>(parameters.Count);
        foreach (KeyValuePair<string, string> parameter in parameters)
        {
            values.Add(SdkRecordValue.Of(parameter.Key, parameter.Value));
        }

        _records.Record("event", eventName, values);
    }
}
