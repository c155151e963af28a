/*
 * Lets a component start a tween of one of its members by name, handing the work to Zolmo.Property
 * and keeping no state. The compiler picks the overload from the types of the values passed, not
 * from the named member, and that choice fixes the class of the tweener returned. Each value type
 * has a pair of methods: one takes only the end value, the other takes a start value before it.
 * The duration comes last in both.
 */
using Engine;

namespace Quv.Glentra;

/// <summary>Starts tweens of a named property or field from the component; each method calls <see cref="Zolmo"/>.<c>Property</c> with the same arguments.</summary>
public static class ComponentExtension
{
    /// <summary>
    /// The name is a plain string, so the compiler does not notice when the member is renamed;
    /// nameof at the call keeps the two in step.
    /// </summary>
    public static TweenPropertyBoolean TweenProperty(this Component component, string propertyName, bool to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    public static TweenPropertyBoolean TweenProperty(this Component component, string propertyName, bool from, bool to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    public static TweenPropertyBounds TweenProperty(this Component component, string propertyName, Bounds to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    public static TweenPropertyBounds TweenProperty(this Component component, string propertyName, Bounds from, Bounds to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    public static TweenPropertyBoundsInt TweenProperty(this Component component, string propertyName, BoundsInt to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    public static TweenPropertyBoundsInt TweenProperty(this Component component, string propertyName, BoundsInt from, BoundsInt to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    /// <summary>
    /// A Color argument matches this overload exactly, so it gets a colour tweener and not a
    /// Vector4 one.
    /// </summary>
    public static TweenPropertyColor TweenProperty(this Component component, string propertyName, Color to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    public static TweenPropertyColor TweenProperty(this Component component, string propertyName, Color from, Color to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    /// <summary>
    /// With two numbers after the name, the first is the end and the second the duration: 0f, 1f
    /// tweens to 0 with a duration of 1, not from 0 to 1.
    /// </summary>
    public static TweenPropertyFloat TweenProperty(this Component component, string propertyName, float to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    /// <summary>
    /// One float among the two values is enough to land here: in 0, 1f, 2f the int start converts
    /// to float, and the result is a TweenPropertyFloat.
    /// </summary>
    public static TweenPropertyFloat TweenProperty(this Component component, string propertyName, float from, float to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    /// <summary>
    /// An int argument matches exactly and wins over float, whatever the member holds: 5 returns a
    /// TweenPropertyInteger, 5f a TweenPropertyFloat.
    /// </summary>
    public static TweenPropertyInteger TweenProperty(this Component component, string propertyName, int to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    /// <summary>
    /// Both values must be int to land here, but the duration may be an int as well, since it
    /// converts to float: 0, 10, 2 goes from 0 to 10 with a duration of 2.
    /// </summary>
    public static TweenPropertyInteger TweenProperty(this Component component, string propertyName, int from, int to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    public static TweenPropertyQuaternion TweenProperty(this Component component, string propertyName, Quaternion to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    public static TweenPropertyQuaternion TweenProperty(this Component component, string propertyName, Quaternion from, Quaternion to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    public static TweenPropertyRect TweenProperty(this Component component, string propertyName, Rect to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    public static TweenPropertyRect TweenProperty(this Component component, string propertyName, Rect from, Rect to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    public static TweenPropertyRectInt TweenProperty(this Component component, string propertyName, RectInt to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    public static TweenPropertyRectInt TweenProperty(this Component component, string propertyName, RectInt from, RectInt to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    /// <summary>
    /// A null end value is accepted by the signature and passed on unchanged.
    /// </summary>
    public static TweenPropertyString TweenProperty(this Component component, string propertyName, string? to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    /// <summary>
    /// A null start is not the same as leaving the start out: null here still calls the builder
    /// that takes both ends, while the shorter overload calls the one that takes only the end.
    /// </summary>
    public static TweenPropertyString TweenProperty(this Component component, string propertyName, string? from, string? to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    public static TweenPropertyVector2 TweenProperty(this Component component, string propertyName, Vector2 to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    public static TweenPropertyVector2 TweenProperty(this Component component, string propertyName, Vector2 from, Vector2 to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    public static TweenPropertyVector2Int TweenProperty(this Component component, string propertyName, Vector2Int to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    public static TweenPropertyVector2Int TweenProperty(this Component component, string propertyName, Vector2Int from, Vector2Int to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    /// <summary>
    /// Euler angles stored in a Vector3 come through here as three plain numbers; for a Quaternion
    /// member, pass Quaternion values instead.
    /// </summary>
    public static TweenPropertyVector3 TweenProperty(this Component component, string propertyName, Vector3 to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    public static TweenPropertyVector3 TweenProperty(this Component component, string propertyName, Vector3 from, Vector3 to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    public static TweenPropertyVector3Int TweenProperty(this Component component, string propertyName, Vector3Int to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    public static TweenPropertyVector3Int TweenProperty(this Component component, string propertyName, Vector3Int from, Vector3Int to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);

    public static TweenPropertyVector4 TweenProperty(this Component component, string propertyName, Vector4 to, float duration) => Zolmo.Property(component, propertyName, to, duration);

    /// <summary>
    /// The start comes before the end and both have the same type, so swapped arguments still
    /// compile and run the tween backwards.
    /// </summary>
    public static TweenPropertyVector4 TweenProperty(this Component component, string propertyName, Vector4 from, Vector4 to, float duration) => Zolmo.Property(component, propertyName, from, to, duration);
}
