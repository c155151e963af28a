using Engine;

namespace Quv.UI.Markup.Samples;

/// <summary>A sample that logs the three demonstration lines of <see cref="SampleMarkups"/> when it starts; no part of the services.</summary>
public sealed class MarkupSample : ScriptComponent
{
    protected override void OnStarted()
    {
        base.OnStarted();
        foreach (string? line in SampleMarkups.DemoLines())
        {
            Log.Info(line);
        }
    }
}
