using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Engine.Audio;

/// <summary>
/// A mixer: a tree of <see cref="AudioMixerGroup"/>s and a set of exposed float parameters. It is a data
/// asset (loaded from JSON, or built in code with <see cref="AddGroup"/> and <see cref="ExposeVolume"/>):
/// <code>
/// { "Groups": [ { "Name": "Master" }, { "Name": "BGM", "ParentName": "Master" } ],
///   "Parameters": [ { "Name": "BGMVolume", "Group": "BGM", "Value": 0 } ] }
/// </code>
/// Volumes are decibels: 0 dB leaves a sound unchanged and -80 dB or less is silence. Values are kept
/// as written (a read gives back exactly what was set); only the gain derived from them is limited,
/// to +20 dB at the top, and a value that is not a number silences.
/// </summary>
public sealed class AudioMixer : DataAsset
{
    /// <summary>The decibel value that stands for silence.</summary>
    public const float SilenceDecibels = -80f;

    /// <summary>The loudest boost a group applies, in decibels.</summary>
    public const float MaxDecibels = 20f;

    private readonly Dictionary<string, AudioMixerParameter> parameterIndex = new(StringComparer.Ordinal);
    private List<AudioMixerGroup> groups = new();
    private List<AudioMixerParameter> parameters = new();
    private bool resolved;
    private int resolvedGroupCount;
    private int resolvedParameterCount;

    /// <summary>The groups, parents before children as listed in the asset.</summary>
    public List<AudioMixerGroup> Groups
    {
        get
        {
            return groups;
        }

        set
        {
            groups = value ?? new List<AudioMixerGroup>();
            resolved = false;
        }
    }

    /// <summary>The exposed parameters.</summary>
    public List<AudioMixerParameter> Parameters
    {
        get
        {
            return parameters;
        }

        set
        {
            parameters = value ?? new List<AudioMixerParameter>();
            resolved = false;
        }
    }

    /// <summary>Bumped whenever a gain of this mixer may have changed.</summary>
    [JsonIgnore]
    internal int Revision { get; private set; }

    /// <summary>Converts decibels to a linear gain: -80 dB or less (or not a number) is 0, above +20 dB is capped.</summary>
    public static float DecibelsToLinear(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= SilenceDecibels)
        {
            return 0f;
        }

        return MathF.Pow(10f, MathF.Min(decibels, MaxDecibels) / 20f);
    }

    /// <summary>Converts a linear gain to decibels: 0 or less gives -80 dB (silence).</summary>
    public static float LinearToDecibels(float linear)
    {
        if (!(linear > 0f))
        {
            return SilenceDecibels;
        }

        return MathF.Max(20f * MathF.Log10(linear), SilenceDecibels);
    }

    /// <summary>Adds a group under <paramref name="parent"/> (a top-level group when none).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (parent is not null && parent.Mixer != this && !groups.Contains(parent))
        {
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        }

        var group = new AudioMixerGroup { Name = name, ParentName = parent?.Name ?? string.Empty };
        groups.Add(group);
        resolved = false;
        Resolve();
        return group;
    }

    /// <summary>Exposes <paramref name="group"/>'s volume as the parameter <paramref name="parameterName"/>, starting at <paramref name="decibels"/>.</summary>
    public AudioMixerParameter ExposeVolume(string parameterName, AudioMixerGroup group, float decibels = 0f)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Expose(parameterName, group.Path, decibels);
    }

    /// <summary>Exposes a free parameter that drives no gain.</summary>
    public AudioMixerParameter ExposeParameter(string parameterName, float value = 0f) => Expose(parameterName, string.Empty, value);

    /// <summary>
    /// Sets an exposed parameter. Returns whether the mixer has a parameter of that name; a missing one
    /// changes nothing.
    /// </summary>
    public bool SetFloat(string name, float value)
    {
        Resolve();
        if (name is null || !parameterIndex.TryGetValue(name, out AudioMixerParameter? parameter))
        {
            return false;
        }

        if (parameter.Value.Equals(value))
        {
            return true;
        }

        parameter.Value = value;
        NotifyChanged();
        return true;
    }

    /// <summary>Reads an exposed parameter; false and 0 when the mixer has none of that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        Resolve();
        if (name is not null && parameterIndex.TryGetValue(name, out AudioMixerParameter? parameter))
        {
            value = parameter.Value;
            return true;
        }

        value = 0f;
        return false;
    }

    /// <summary>The group with that name, or with that path ("Master/BGM"); none when there is none.</summary>
    public AudioMixerGroup? FindGroup(string nameOrPath)
    {
        Resolve();
        foreach (AudioMixerGroup group in groups)
        {
            if (string.Equals(group.Name, nameOrPath, StringComparison.Ordinal) || string.Equals(group.Path, nameOrPath, StringComparison.Ordinal))
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>The groups whose path starts with <paramref name="subPath"/> (all of them for an empty text).</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        Resolve();
        var found = new List<AudioMixerGroup>();
        foreach (AudioMixerGroup group in groups)
        {
            string path = group.Path;
            if (string.IsNullOrEmpty(subPath) || path.StartsWith(subPath, StringComparison.Ordinal) || string.Equals(group.Name, subPath, StringComparison.Ordinal))
            {
                found.Add(group);
            }
        }

        return found.ToArray();
    }

    internal void NotifyChanged()
    {
        Revision++;
        AudioSystem.OnMixerChanged(this);
    }

    /// <summary>Links parents and parameters after the lists were filled (by the loader or in code).</summary>
    internal void Resolve()
    {
        // Entries added to the lists directly (rather than with AddGroup or the Expose calls) are picked up too.
        if (resolved && resolvedGroupCount == groups.Count && resolvedParameterCount == parameters.Count)
        {
            return;
        }

        resolved = true;
        resolvedGroupCount = groups.Count;
        resolvedParameterCount = parameters.Count;
        foreach (AudioMixerGroup group in groups)
        {
            group.Mixer = this;
            group.Parent = null;
            group.VolumeParameter = null;
        }

        foreach (AudioMixerGroup group in groups)
        {
            if (group.ParentName.Length == 0)
            {
                continue;
            }

            AudioMixerGroup? parent = groups.Find(g => g != group && string.Equals(g.Name, group.ParentName, StringComparison.Ordinal));
            if (parent is null || CreatesCycle(group, parent))
            {
                Log.Warning("Audio mixer '" + Name + "': group '" + group.Name + "' names an unusable parent '" + group.ParentName + "'; it is treated as a top-level group.");
                continue;
            }

            group.Parent = parent;
        }

        parameterIndex.Clear();
        foreach (AudioMixerParameter parameter in parameters)
        {
            if (!parameterIndex.TryAdd(parameter.Name, parameter))
            {
                Log.Warning("Audio mixer '" + Name + "': parameter '" + parameter.Name + "' is exposed twice; the first one is used.");
                continue;
            }

            if (parameter.Group.Length == 0)
            {
                continue;
            }

            AudioMixerGroup? target = groups.Find(g => string.Equals(g.Path, parameter.Group, StringComparison.Ordinal))
                ?? groups.Find(g => string.Equals(g.Name, parameter.Group, StringComparison.Ordinal));
            if (target is null)
            {
                Log.Warning("Audio mixer '" + Name + "': parameter '" + parameter.Name + "' drives an unknown group '" + parameter.Group + "'.");
            }
            else
            {
                target.VolumeParameter ??= parameter;
            }
        }

        Revision++;
    }

    private static bool CreatesCycle(AudioMixerGroup group, AudioMixerGroup parent)
    {
        for (AudioMixerGroup? walk = parent; walk is not null; walk = walk.Parent)
        {
            if (walk == group)
            {
                return true;
            }
        }

        return false;
    }

    private AudioMixerParameter Expose(string parameterName, string groupPath, float value)
    {
        ArgumentNullException.ThrowIfNull(parameterName);
        Resolve();
        if (parameterIndex.ContainsKey(parameterName))
        {
            throw new ArgumentException("The mixer already exposes '" + parameterName + "'.", nameof(parameterName));
        }

        var parameter = new AudioMixerParameter { Name = parameterName, Group = groupPath, Value = value };
        parameters.Add(parameter);
        resolved = false;
        Resolve();
        NotifyChanged();
        return parameter;
    }
}
