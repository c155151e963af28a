/*
 * Forwards events with their custom fields to the product-analytics service held by SdkServices;
 * initialisation and mission calls do nothing here, so a mission leaves no record through this
 * backend.
 */
using System.Collections.Generic;
using System.Text;
using Quv.SDK;

namespace Quv.Analysis;

/// <summary>A backend that sends its events to the product-analytics SDK as design events with custom fields.</summary>
public class AnalysisProduct : AnalysisBase
{
    public override void Init()
    {
    }

    public override void MissionStart(string mission, MissionType type)
    {
    }

    public override void MissionCompleted(string mission)
    {
    }

    public override void Event(string eventID, Dictionary<string, object?> pairs)
    {
        if (AnalysisDebug.IsDebug)
        {
            var text = new StringBuilder("Event :").Append(eventID);
            foreach (KeyValuePair<string, object?> pair in pairs)
            {
                text.Append(" + ").Append(pair.Key).Append(" : ").Append(System.Convert.ToString(pair.Value, System.Globalization.CultureInfo.InvariantCulture));
            }

            AnalysisDebug.Log(text.ToString());
        }

        // Runs whatever IsDebug says; the flag only decides whether the console line is built, for
        // example "Event :buy + price : 1.5".
        SdkServices.ProductAnalytics.DesignEvent(eventID, pairs);
    }
}
