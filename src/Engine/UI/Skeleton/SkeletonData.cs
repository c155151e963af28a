using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The skeleton data of a <see cref="SkeletonGraphic"/>: its named clips and the sprites its frame keys
/// swap in. A data asset, usually a JSON file under the assets:
/// <code>{ "Frames": ["Skeleton/Star_0", "Skeleton/Star_1"],
///   "Animations": [
///     { "Name": "Match", "Duration": 0.5,
///       "Scale": [ { "Time": 0, "Value": [1, 1] }, { "Time": 0.15, "Value": [1.3, 1.3], "Ease": "EaseOut" }, { "Time": 0.5, "Value": [1, 1] } ],
///       "Rotation": [], "Alpha": [ { "Time": 0, "Value": 1 } ],
///       "Color": [ { "Time": 0, "Value": [1, 0.9, 0.4, 1] } ],
///       "Frame": [ { "Time": 0, "Value": 0 }, { "Time": 0.25, "Value": 1 } ] } ] }</code>
/// Frames are sprite resource paths. Clip names are unique; a repeated name is logged and its later
/// clips are never found.
/// </summary>
public sealed class SkeletonData : DataAsset
{
    private List<Sprite?> _frames = new();
    private List<SkeletonAnimationClip> _animations = new();
    private Dictionary<string, SkeletonAnimationClip>? _byName;
    private int _indexedCount;

    /// <summary>
    /// The sprites that frame keys index (0 first); a missing entry, or an index outside the list, shows the graphic's
    /// own sprite. Setting null stores an empty list.
    /// </summary>
    public List<Sprite?> Frames
    {
        get => _frames;
        set => _frames = value ?? new List<Sprite?>();
    }

    /// <summary>The clips, in file order; their names are the skeleton's animation names.</summary>
    public List<SkeletonAnimationClip> Animations
    {
        get => _animations;
        set
        {
            _animations = value ?? new List<SkeletonAnimationClip>();
            _byName = null;
        }
    }

    /// <summary>The clip named <paramref name="animationName"/>, or null.</summary>
    public SkeletonAnimationClip? FindAnimation(string animationName)
    {
        ArgumentNullException.ThrowIfNull(animationName);
        if (_byName is null || _indexedCount != _animations.Count)
        {
            _indexedCount = _animations.Count;
            _byName = new Dictionary<string, SkeletonAnimationClip>(StringComparer.Ordinal);
            foreach (SkeletonAnimationClip clip in _animations)
            {
                if (clip is not null && !_byName.TryAdd(clip.Name, clip))
                {
                    Log.Warning("Skeleton data \"" + Name + "\" has two animations named \"" + clip.Name + "\"; the first is used", this);
                }
            }
        }

        if (_byName.TryGetValue(animationName, out SkeletonAnimationClip? found) && found.Name == animationName)
        {
            return found;
        }

        // A clip renamed in code after the index was built.
        return _animations.Find(clip => clip is not null && clip.Name == animationName);
    }

    /// <summary>The sprite of frame <paramref name="index"/>, or null outside the list.</summary>
    internal Sprite? FrameAt(int index) => (uint)index < (uint)_frames.Count ? _frames[index] : null;
}
