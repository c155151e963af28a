using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Engine.UI;

/// <summary>
/// One named clip of a <see cref="SkeletonData"/>: short tracks of keys on the graphic's own scale,
/// rotation, alpha, colour and frame. A track without keys leaves that property to lower tracks (or the
/// setup pose). Values hold before the first key and after the last.
/// </summary>
public sealed class SkeletonAnimationClip
{
    private string _name = string.Empty;
    private float _duration;
    private List<SkeletonKey<Vector2>> _scale = new();
    private List<SkeletonKey<float>> _rotation = new();
    private List<SkeletonKey<float>> _alpha = new();
    private List<SkeletonKey<Color>> _color = new();
    private List<SkeletonKey<int>> _frame = new();

    /// <summary>The name the clip is played by, matched exactly; null is stored as "".</summary>
    public string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>Seconds one pass lasts; when left at 0, the latest key's time.</summary>
    public float Duration
    {
        get
        {
            if (_duration > 0f)
            {
                return _duration;
            }

            return Math.Max(Math.Max(Last(_scale), Last(_rotation)), Math.Max(Math.Max(Last(_alpha), Last(_color)), Last(_frame)));
        }

        set => _duration = Math.Max(0f, value);
    }

    /// <summary>
    /// Scale keys, multiplying the graphic's quad about its pivot ((1, 1) is the setup pose). Setting copies the list,
    /// drops null keys and sorts by time; keys added to the returned list in place must already be in time order.
    /// </summary>
    public List<SkeletonKey<Vector2>> Scale
    {
        get => _scale;
        set => _scale = Sorted(value);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public List<SkeletonKey<float>> Rotation
    {
        get => _rotation;
        set => _rotation = Sorted(value);
    }

    /// <summary>
    /// Alpha keys, multiplying the graphic's colour alpha (1 is the setup pose). Setting copies, drops null keys and
    /// sorts by time.
    /// </summary>
    public List<SkeletonKey<float>> Alpha
    {
        get => _alpha;
        set => _alpha = Sorted(value);
    }

    /// <summary>
    /// Colour keys, multiplying the graphic's colour (white is the setup pose). Setting copies, drops null keys and sorts
    /// by time.
    /// </summary>
    public List<SkeletonKey<Color>> Color
    {
        get => _color;
        set => _color = Sorted(value);
    }

    /// <summary>Frame swaps: indices into <see cref="SkeletonData.Frames"/> (-1 shows the graphic's own sprite).</summary>
    public List<SkeletonKey<int>> Frame
    {
        get => _frame;
        set => _frame = Sorted(value);
    }

    /// <summary>Lays the keyed properties at <paramref name="time"/> (clip seconds) over <paramref name="pose"/>.</summary>
    internal SkeletonPose Apply(SkeletonPose pose, float time)
    {
        Vector2 scale = _scale.Count > 0 ? Sample(_scale, time, static (a, b, t) => Vector2.LerpUnclamped(a, b, t)) : pose.Scale;
        float rotation = _rotation.Count > 0 ? Sample(_rotation, time, static (a, b, t) => a + ((b - a) * t)) : pose.Rotation;
        float alpha = _alpha.Count > 0 ? Sample(_alpha, time, static (a, b, t) => a + ((b - a) * t)) : pose.Alpha;
        Color color = _color.Count > 0 ? Sample(_color, time, static (a, b, t) => Engine.Color.LerpUnclamped(a, b, t)) : pose.Color;
        int frame = _frame.Count > 0 ? Sample(_frame, time, static (a, _, _) => a) : pose.Frame;
        return new SkeletonPose(scale, rotation, alpha, color, frame);
    }

    [JsonIgnore]
    internal bool HasFrames => _frame.Count > 0;

    private static float Last<T>(List<SkeletonKey<T>> keys)
        where T : struct => keys.Count > 0 ? keys[^1].Time : 0f;

    private static List<SkeletonKey<T>> Sorted<T>(List<SkeletonKey<T>>? keys)
        where T : struct
    {
        var sorted = new List<SkeletonKey<T>>(keys ?? new List<SkeletonKey<T>>());
        sorted.RemoveAll(static key => key is null);
        sorted.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return sorted;
    }

    private static T Sample<T>(List<SkeletonKey<T>> keys, float time, Func<T, T, float, T> lerp)
        where T : struct
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        int last = keys.Count - 1;
        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }

        int right = 1;
        while (keys[right].Time <= time)
        {
            right++;
        }

        SkeletonKey<T> from = keys[right - 1];
        SkeletonKey<T> to = keys[right];
        float span = to.Time - from.Time;
        float t = span > 0f ? (time - from.Time) / span : 1f;
        t = from.Ease switch
        {
            SkeletonEase.Stepped => 0f,
            SkeletonEase.EaseIn => t * t,
            SkeletonEase.EaseOut => t * (2f - t),
            SkeletonEase.EaseInOut => t * t * (3f - (2f * t)),
            _ => t,
        };
        return lerp(from.Value, to.Value, t);
    }
}
