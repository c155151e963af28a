using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The properties one player (an animator, a legacy animation, a clip sampled onto an object) drives,
/// bound once to their objects, and the blend of the values its clips give them each evaluation.
/// </summary>
/// <remarks>
/// A property is a channel ("slot") of a bound vector property ("group"). Within a layer the values of
/// the states that animate a slot are averaged by weight; the layer then covers what lies below it (the
/// lower layers' result, or the property's current value) by its weight times the weight its states
/// put on the slot, so a state fading out hands the property back to what is underneath. A group is
/// read (only when a channel needs what lies below) and written once per evaluation. Binding allocates;
/// evaluating does not.
/// </remarks>
internal sealed class AnimationPose
{
    private readonly Dictionary<(object Target, AnimationBinding Binding), int> _groupIndex = new();
    private readonly Dictionary<AnimationClip, ClipMap> _clipMaps = new();
    private readonly List<AnimationClip> _warned = new();
    private Group[] _groups = new Group[8];
    private int _groupCount;
    private float[] _sum = new float[16];
    private float[] _weight = new float[16];
    private float[] _final = new float[16];
    private bool[] _hasFinal = new bool[16];
    private int[] _slotGroup = new int[16];
    private int _slotCount;
    private SceneObject? _root;

    /// <summary>The object the properties were bound below.</summary>
    internal SceneObject? Root => _root;

    /// <summary>Forgets every binding; the next evaluation binds again below <paramref name="root"/>.</summary>
    internal void Reset(SceneObject? root)
    {
        _root = root;
        Array.Clear(_sum, 0, _slotCount);
        Array.Clear(_weight, 0, _slotCount);
        Array.Clear(_hasFinal, 0, _slotCount);
        _groupIndex.Clear();
        _clipMaps.Clear();
        Array.Clear(_groups, 0, _groupCount);
        _groupCount = 0;
        _slotCount = 0;
    }

    /// <summary>
    /// Adds <paramref name="weight"/> of <paramref name="clip"/> sampled at clip time <paramref name="time"/>
    /// to the layer being built.
    /// </summary>
    internal void Add(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f || _root is null)
        {
            return;
        }

        int[] slots = SlotsOf(clip);
        IReadOnlyList<AnimationClipCurve> curves = clip.CurveList;
        for (int i = 0; i < slots.Length; i++)
        {
            int slot = slots[i];
            if (slot >= 0)
            {
                _sum[slot] += curves[i].Curve.Evaluate(time) * weight;
                _weight[slot] += weight;
            }
        }
    }

    /// <summary>Lays the layer built since the last call over the result so far, covering it by <paramref name="layerWeight"/>.</summary>
    internal void EndLayer(float layerWeight)
    {
        for (int slot = 0; slot < _slotCount; slot++)
        {
            float weight = _weight[slot];
            if (weight <= 0f)
            {
                continue;
            }

            float value = _sum[slot] / weight;
            float cover = Math.Clamp(layerWeight, 0f, 1f) * Math.Min(1f, weight);
            _sum[slot] = 0f;
            _weight[slot] = 0f;
            if (cover <= 0f)
            {
                continue;
            }

            if (cover < 1f)
            {
                float below = _hasFinal[slot] ? _final[slot] : Current(slot);
                value = below + ((value - below) * cover);
            }

            _final[slot] = value;
            _hasFinal[slot] = true;
        }
    }

    /// <summary>Writes every property a layer set since the last apply.</summary>
    internal void Apply()
    {
        for (int g = 0; g < _groupCount; g++)
        {
            ref Group group = ref _groups[g];
            int count = group.Binding.ChannelCount;
            bool any = false;
            bool all = true;
            for (int c = 0; c < count; c++)
            {
                int slot = group.FirstSlot + c;
                any |= _hasFinal[slot];
                all &= _hasFinal[slot];
            }

            if (!any)
            {
                continue;
            }

            if (group.Target is EngineObject engineObject && engineObject.IsDestroyed)
            {
                ClearFinal(group.FirstSlot, count);
                continue;
            }

            Vector4 value = all ? default : group.Binding.Get(group.Target);
            for (int c = 0; c < count; c++)
            {
                int slot = group.FirstSlot + c;
                if (_hasFinal[slot])
                {
                    value[c] = _final[slot];
                    _hasFinal[slot] = false;
                }
            }

            try
            {
                group.Binding.Set(group.Target, value);
            }
            catch (Exception error)
            {
                Log.Exception(error, group.Target as EngineObject);
            }
        }
    }

    private void ClearFinal(int first, int count)
    {
        for (int c = 0; c < count; c++)
        {
            _hasFinal[first + c] = false;
        }
    }

    private float Current(int slot)
    {
        ref Group group = ref _groups[_slotGroup[slot]];
        if (group.Target is EngineObject engineObject && engineObject.IsDestroyed)
        {
            return 0f;
        }

        return group.Binding.Get(group.Target)[slot - group.FirstSlot];
    }

    private int[] SlotsOf(AnimationClip clip)
    {
        if (_clipMaps.TryGetValue(clip, out ClipMap map) && map.Revision == clip.Revision)
        {
            return map.Slots;
        }

        IReadOnlyList<AnimationClipCurve> curves = clip.CurveList;
        int[] slots = new int[curves.Count];
        for (int i = 0; i < curves.Count; i++)
        {
            slots[i] = Bind(clip, curves[i]);
        }

        _clipMaps[clip] = new ClipMap(clip.Revision, slots);
        return slots;
    }

    private int Bind(AnimationClip clip, AnimationClipCurve curve)
    {
        if (!AnimationBindings.TryResolve(curve.Type, curve.PropertyName, out AnimationBinding binding, out int channel))
        {
            if (!_warned.Contains(clip))
            {
                _warned.Add(clip);
                Log.Warning("Clip \"" + clip.Name + "\": " + curve.Type.Name + " has no animatable property \"" + curve.PropertyName + "\"; that curve is skipped", _root);
            }

            return -1;
        }

        Transform? transform = curve.Path.Length == 0 ? _root!.Transform : _root!.Transform.Find(curve.Path);
        if (transform is null)
        {
            // Optional parts of a model are allowed to be absent.
            return -1;
        }

        object? target = curve.Type == typeof(SceneObject) ? transform.SceneObject
            : curve.Type.IsInstanceOfType(transform) ? transform
            : transform.SceneObject.GetComponent(curve.Type);
        if (target is null || !binding.OwnerType.IsInstanceOfType(target))
        {
            return -1;
        }

        if (!_groupIndex.TryGetValue((target, binding), out int groupIndex))
        {
            groupIndex = _groupCount;
            if (_groupCount == _groups.Length)
            {
                Array.Resize(ref _groups, _groups.Length * 2);
            }

            _groups[_groupCount++] = new Group(target, binding, _slotCount);
            _groupIndex[(target, binding)] = groupIndex;
            GrowSlots(_slotCount + binding.ChannelCount);
            for (int c = 0; c < binding.ChannelCount; c++)
            {
                _slotGroup[_slotCount + c] = groupIndex;
            }

            _slotCount += binding.ChannelCount;
        }

        return _groups[groupIndex].FirstSlot + channel;
    }

    private void GrowSlots(int needed)
    {
        if (needed <= _sum.Length)
        {
            return;
        }

        int size = Math.Max(needed, _sum.Length * 2);
        Array.Resize(ref _sum, size);
        Array.Resize(ref _weight, size);
        Array.Resize(ref _final, size);
        Array.Resize(ref _hasFinal, size);
        Array.Resize(ref _slotGroup, size);
    }

    private readonly record struct ClipMap(int Revision, int[] Slots);

    private struct Group
    {
        public readonly object Target;
        public readonly AnimationBinding Binding;
        public readonly int FirstSlot;

        public Group(object target, AnimationBinding binding, int firstSlot)
        {
            Target = target;
            Binding = binding;
            FirstSlot = firstSlot;
        }
    }
}
