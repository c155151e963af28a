using System;
using System.Collections.Generic;

namespace Engine.Tests.Core;

/// <summary>Shared journal of callback calls, cleared by each test's constructor.</summary>
internal static class Journal
{
    public static readonly List<string> Events = new();

    public static string Text => string.Join(" ", Events);

    public static void Clear() => Events.Clear();

    public static void Add(string entry) => Events.Add(entry);
}

/// <summary>A script that writes every callback to the journal as "name.Callback".</summary>
internal class Probe : ScriptComponent
{
    public Action<Probe, string>? Hook { get; set; }

    public string Label => Name;

    public int Frames { get; private set; }

    protected override void OnCreated() => Note("Created");

    protected override void OnStarted() => Note("Started");

    protected override void OnActivated() => Note("Activated");

    protected override void OnDeactivated() => Note("Deactivated");

    protected override void OnDestroyed() => Note("Destroyed");

    protected override void OnFrame()
    {
        Frames++;
        Note("Frame");
    }

    protected override void OnLateFrame() => Note("Late");

    protected override void OnFixedStep() => Note("Fixed");

    private void Note(string callback)
    {
        Journal.Add(Name + "." + callback);
        Hook?.Invoke(this, callback);
    }
}

/// <summary>A script that overrides nothing: the engine must never put it in a per-frame list.</summary>
internal sealed class Silent : ScriptComponent
{
}
