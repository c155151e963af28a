/*
 * Keeps tracked events in call order, each with the dictionary instance the caller passed or null,
 * and reports itself initialized from the first Initialize call on.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Quv.Analysis;

namespace Quv.Release.Tests;

/// <summary>A recording attribution SDK.</summary>
public sealed class RecordingAttribution : IAttributionSdk
{
    public List<(string Name, IReadOnlyDictionary<string, string>? Parameters)> Events { get; } = new();

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) => Events.Add((eventName, parameters));
}
