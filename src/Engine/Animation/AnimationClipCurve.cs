using System;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// One curve of a clip: the object it drives, as a path of names below the animated object (empty for
/// that object itself), the component class on it (<see cref="SceneObject"/> for the object's own flags),
/// the property (see <see cref="AnimationBindings"/>) and the curve of values over the clip's seconds.
/// In a clip file a curve is written as
/// <code>{ "Path": "Arm/Hand", "Type": "Transform", "Property": "LocalPosition.y",
///   "Interpolation": "Linear", "Keys": [[0, 0], [0.5, 1], [1, 0, 0, 0]] }</code>
/// where a key of two numbers is (time, value) with tangents given by <c>Interpolation</c> (<c>Linear</c>:
/// straight segments, the default; <c>Smooth</c>: flat at every key; <c>Constant</c>: steps that hold a
/// key's value until the next key) and a key of four numbers also gives its in and out tangents.
/// </summary>
[JsonConverter(typeof(AnimationClipCurveJsonConverter))]
public sealed class AnimationClipCurve
{
    /// <summary>
    /// Makes a curve that drives <paramref name="propertyName"/> of the <paramref name="type"/> on the object at
    /// <paramref name="path"/>; the curve is shared, not copied. A type that is neither a component class nor
    /// <see cref="SceneObject"/>, or an empty property name, throws <see cref="ArgumentException"/>.
    /// </summary>
    public AnimationClipCurve(string path, Type type, string propertyName, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(type);
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        ArgumentNullException.ThrowIfNull(curve);
        if (type != typeof(SceneObject) && !typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException("A curve drives a component class or SceneObject, not " + type.Name + ".", nameof(type));
        }

        Path = path;
        Type = type;
        PropertyName = propertyName;
        Curve = curve;
    }

    /// <summary>Names from the animated object down to the driven one, joined by '/'; empty for the animated object.</summary>
    public string Path { get; }

    /// <summary>The component class on the driven object (or <see cref="SceneObject"/>).</summary>
    public Type Type { get; }

    /// <summary>The property and channel, as registered in <see cref="AnimationBindings"/>.</summary>
    public string PropertyName { get; }

    /// <summary>The values over the clip's seconds; shared with whoever made the curve.</summary>
    public AnimationCurve Curve { get; }
}
