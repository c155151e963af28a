using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Curves over time that pose an object tree, and events along the way. Each curve drives one
/// registered property (see <see cref="AnimationBindings"/>) of an object found by a relative path
/// below the animated object; <see cref="SampleAnimation"/> poses a tree at a time, and animators and
/// legacy animations play clips over time.
/// </summary>
/// <remarks>
/// <see cref="Length"/> is the latest key or event time, so a clip that only carries events lasts until
/// its last event. A clip is a data asset; a clip file looks like
/// <code>{ "FrameRate": 30, "WrapMode": "Loop",
///   "Curves": [ { "Path": "", "Type": "Transform", "Property": "LocalScale.x", "Keys": [[0, 1], [0.5, 1.2], [1, 1]] } ],
///   "Events": [ { "Time": 0.5, "FunctionName": "OnPulse", "IntParameter": 1 } ] }</code>
/// (curves as described on <see cref="AnimationClipCurve"/>). Changing curves or events while the clip
/// plays takes effect at the next evaluation.
/// </remarks>
public sealed class AnimationClip : DataAsset
{
    private List<AnimationClipCurve> _curves = new();
    private List<AnimationEvent> _events = new();
    private HashSet<string>? _warnedFunctions;

    /// <summary>Frames per second the clip was authored at (informational: sampling is continuous).</summary>
    public float FrameRate { get; set; } = 60f;

    /// <summary>How players run past the end: <see cref="WrapMode.Default"/> leaves it to the player.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Default;

    /// <summary>The curves; setting replaces them all.</summary>
    public IReadOnlyList<AnimationClipCurve> Curves
    {
        get => _curves;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var curves = new List<AnimationClipCurve>(value.Count);
            foreach (AnimationClipCurve curve in value)
            {
                curves.Add(curve ?? throw new ArgumentException("A clip curve is missing.", nameof(value)));
            }

            _curves = curves;
            Revision++;
        }
    }

    /// <summary>The events in time order (the list is a copy; the events themselves are the clip's). Setting replaces them.</summary>
    public AnimationEvent[] Events
    {
        get => _events.ToArray();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _events.Clear();
            foreach (AnimationEvent evt in value)
            {
                AddEvent(evt);
            }
        }
    }

    /// <summary>Seconds from the start to the latest key or event.</summary>
    [JsonIgnore]
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 0; i < _curves.Count; i++)
            {
                AnimationCurve curve = _curves[i].Curve;
                if (curve.Length > 0)
                {
                    length = Math.Max(length, curve[curve.Length - 1].Time);
                }
            }

            return _events.Count > 0 ? Math.Max(length, _events[^1].Time) : length;
        }
    }

    /// <summary>True when the clip has no curves.</summary>
    [JsonIgnore]
    public bool Empty => _curves.Count == 0;

    /// <summary>True when the clip's own wrap mode loops or ping-pongs.</summary>
    [JsonIgnore]
    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>Bumped when curves change, so players bind again.</summary>
    internal int Revision { get; private set; }

    internal IReadOnlyList<AnimationClipCurve> CurveList => _curves;

    internal List<AnimationEvent> EventList => _events;

    private AnimationPose? SamplePose { get; set; }

    /// <summary>
    /// Sets the curve of one property of the object at <paramref name="relativePath"/> (replacing the
    /// curve it had); a null curve removes it.
    /// </summary>
    public void SetCurve(string relativePath, Type type, string propertyName, AnimationCurve? curve)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        ArgumentNullException.ThrowIfNull(type);
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        int index = _curves.FindIndex(c => c.Path == relativePath && c.Type == type && c.PropertyName == propertyName);
        if (curve is null)
        {
            if (index >= 0)
            {
                _curves.RemoveAt(index);
            }
        }
        else if (index >= 0)
        {
            _curves[index] = new AnimationClipCurve(relativePath, type, propertyName, curve);
        }
        else
        {
            _curves.Add(new AnimationClipCurve(relativePath, type, propertyName, curve));
        }

        Revision++;
    }

    /// <summary>Removes every curve; animators and animations using the clip bind again at their next update.</summary>
    public void ClearCurves()
    {
        _curves.Clear();
        Revision++;
    }

    /// <summary>Adds an event, after any other event at the same time.</summary>
    public void AddEvent(AnimationEvent evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > evt.Time)
        {
            at--;
        }

        _events.Insert(at, evt);
    }

    /// <summary>
    /// Poses <paramref name="root"/>'s tree as the clip stands at <paramref name="time"/> seconds (wrapped by
    /// the clip's wrap mode). No events fire.
    /// </summary>
    public void SampleAnimation(SceneObject root, float time)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.IsDestroyed)
        {
            return;
        }

        AnimationPose pose = SamplePose ??= new AnimationPose();
        if (!ReferenceEquals(pose.Root, root))
        {
            pose.Reset(root);
        }

        pose.Add(this, ClipTime.Wrap(time, Length, WrapMode), 1f);
        pose.EndLayer(1f);
        pose.Apply();
    }

    /// <summary>Logs once per function name that an event reached no script.</summary>
    internal void WarnNoReceiver(AnimationEvent evt, SceneObject receiver)
    {
        _warnedFunctions ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warnedFunctions.Add(evt.FunctionName))
        {
            Log.Warning("Clip \"" + Name + "\": the event \"" + evt.FunctionName + "\" at " + evt.Time.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s reached no script on \"" + receiver.Name + "\"", receiver);
        }
    }
}
