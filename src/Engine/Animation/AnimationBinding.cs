using System;

namespace Engine;

/// <summary>
/// One animatable property of one kind of object: a float, or a vector of up to four channels whose
/// channels are named by single letters ("LocalPosition" with "xyz" gives "LocalPosition.x", ...). Vector
/// properties are read and written whole, so a rotation or a colour keyed channel by channel is set once
/// per evaluation.
/// </summary>
internal sealed class AnimationBinding
{
    private readonly Func<object, Vector4> _get;
    private readonly Action<object, Vector4> _set;

    internal AnimationBinding(Type ownerType, string name, string channels, Func<object, Vector4> get, Action<object, Vector4> set)
    {
        OwnerType = ownerType;
        Name = name;
        Channels = channels;
        _get = get;
        _set = set;
    }

    /// <summary>The class the property belongs to (a component class, or <see cref="SceneObject"/>).</summary>
    internal Type OwnerType { get; }

    /// <summary>The property's name without a channel.</summary>
    internal string Name { get; }

    /// <summary>The channel letters; empty for a float property.</summary>
    internal string Channels { get; }

    internal int ChannelCount => Channels.Length == 0 ? 1 : Channels.Length;

    internal Vector4 Get(object target) => _get(target);

    internal void Set(object target, Vector4 value) => _set(target, value);

    /// <summary>The channel index named by <paramref name="letter"/>; colours also answer to x, y, z, w.</summary>
    internal int ChannelOf(ReadOnlySpan<char> letter)
    {
        if (letter.Length != 1)
        {
            return -1;
        }

        int index = Channels.IndexOf(letter[0], StringComparison.Ordinal);
        if (index < 0 && Channels == "rgba")
        {
            index = "xyzw".IndexOf(letter[0], StringComparison.Ordinal);
        }

        return index;
    }
}
