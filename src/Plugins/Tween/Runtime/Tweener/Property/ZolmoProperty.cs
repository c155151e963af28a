/*
 * Starts tweens on a component's property or field chosen by name, with a pair of overloads per
 * value type: one takes only the end value, the other both start and end. Each call runs the same
 * chain: Begin makes the tweener for the component and duration, SetProperty stores the name, and
 * ReadFromAndPlay or SetFromToAndPlay sets the values and plays. SetProperty does no lookup;
 * TweenPropertyData searches for the member at the first read or write of the tweener's Value, so
 * a wrong name or type shows up there.
 */
using Engine;

namespace Quv.Glentra;

/// <summary>The reflected-property builders: the member name is set before a to-only call reads its start, so the start is the member's current value. The overload follows the type of the end value.</summary>
public static partial class Zolmo
{
    /// <summary>
    /// The bool argument alone selects this overload, since C# converts no number to bool. Passing
    /// 1 for a bool member picks the integer tweener instead, whose write is refused because int
    /// does not convert to bool.
    /// </summary>
    public static TweenPropertyBoolean Property(Component component, string propertyName, bool to, float duration)
        => ReadFromAndPlay<TweenPropertyBoolean, Component, bool>(Begin<TweenPropertyBoolean, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyBoolean Property(Component component, string propertyName, bool from, bool to, float duration)
        => SetFromToAndPlay<TweenPropertyBoolean, Component, bool>(Begin<TweenPropertyBoolean, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// The member is read and written as one whole Bounds. If the name finds nothing, the start is
    /// default(Bounds) and later writes do nothing.
    /// </summary>
    public static TweenPropertyBounds Property(Component component, string propertyName, Bounds to, float duration)
        => ReadFromAndPlay<TweenPropertyBounds, Component, Bounds>(Begin<TweenPropertyBounds, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyBounds Property(Component component, string propertyName, Bounds from, Bounds to, float duration)
        => SetFromToAndPlay<TweenPropertyBounds, Component, Bounds>(Begin<TweenPropertyBounds, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// BoundsInt and Bounds are separate tweeners; using one on a member of the other type works
    /// only if the types define a conversion, otherwise the start is the default and the write
    /// throws.
    /// </summary>
    public static TweenPropertyBoundsInt Property(Component component, string propertyName, BoundsInt to, float duration)
        => ReadFromAndPlay<TweenPropertyBoundsInt, Component, BoundsInt>(Begin<TweenPropertyBoundsInt, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyBoundsInt Property(Component component, string propertyName, BoundsInt from, BoundsInt to, float duration)
        => SetFromToAndPlay<TweenPropertyBoundsInt, Component, BoundsInt>(Begin<TweenPropertyBoundsInt, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// For a property, each write calls its setter, so whatever the setter does runs on each update
    /// of the value.
    /// </summary>
    public static TweenPropertyColor Property(Component component, string propertyName, Color to, float duration)
        => ReadFromAndPlay<TweenPropertyColor, Component, Color>(Begin<TweenPropertyColor, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyColor Property(Component component, string propertyName, Color from, Color to, float duration)
        => SetFromToAndPlay<TweenPropertyColor, Component, Color>(Begin<TweenPropertyColor, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// An int member works too, through conversion: holding 3 it gives a start of 3f, and a written
    /// 3.7f is stored as 3.
    /// </summary>
    public static TweenPropertyFloat Property(Component component, string propertyName, float to, float duration)
        => ReadFromAndPlay<TweenPropertyFloat, Component, float>(Begin<TweenPropertyFloat, Component>(component, duration).SetProperty(propertyName), to);

    /// <summary>
    /// One float among from and to is enough to land here: 0 and 1.5f select this overload, because
    /// the int widens to float, while 0 and 1 select the integer one.
    /// </summary>
    public static TweenPropertyFloat Property(Component component, string propertyName, float from, float to, float duration)
        => SetFromToAndPlay<TweenPropertyFloat, Component, float>(Begin<TweenPropertyFloat, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// A whole-number literal binds here even when the member is a float: 5 gives an integer
    /// tweener that writes only whole values, 5f gives the float one.
    /// </summary>
    public static TweenPropertyInteger Property(Component component, string propertyName, int to, float duration)
        => ReadFromAndPlay<TweenPropertyInteger, Component, int>(Begin<TweenPropertyInteger, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyInteger Property(Component component, string propertyName, int from, int to, float duration)
        => SetFromToAndPlay<TweenPropertyInteger, Component, int>(Begin<TweenPropertyInteger, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// The end value is a Quaternion, not angles; a Vector3 argument selects the Vector3 tweener.
    /// </summary>
    public static TweenPropertyQuaternion Property(Component component, string propertyName, Quaternion to, float duration)
        => ReadFromAndPlay<TweenPropertyQuaternion, Component, Quaternion>(Begin<TweenPropertyQuaternion, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyQuaternion Property(Component component, string propertyName, Quaternion from, Quaternion to, float duration)
        => SetFromToAndPlay<TweenPropertyQuaternion, Component, Quaternion>(Begin<TweenPropertyQuaternion, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// A property without a getter, and with no field of the same name, has nothing to read, so the
    /// start is default(Rect).
    /// </summary>
    public static TweenPropertyRect Property(Component component, string propertyName, Rect to, float duration)
        => ReadFromAndPlay<TweenPropertyRect, Component, Rect>(Begin<TweenPropertyRect, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyRect Property(Component component, string propertyName, Rect from, Rect to, float duration)
        => SetFromToAndPlay<TweenPropertyRect, Component, Rect>(Begin<TweenPropertyRect, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// A read-only RectInt member still gives its current value as the start, but the first write
    /// to it throws InvalidOperationException.
    /// </summary>
    public static TweenPropertyRectInt Property(Component component, string propertyName, RectInt to, float duration)
        => ReadFromAndPlay<TweenPropertyRectInt, Component, RectInt>(Begin<TweenPropertyRectInt, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyRectInt Property(Component component, string propertyName, RectInt from, RectInt to, float duration)
        => SetFromToAndPlay<TweenPropertyRectInt, Component, RectInt>(Begin<TweenPropertyRectInt, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// Null is accepted as the end value. The start is null when the member holds null, and also
    /// when its type, such as int, has no conversion to string.
    /// </summary>
    public static TweenPropertyString Property(Component component, string propertyName, string? to, float duration)
        => ReadFromAndPlay<TweenPropertyString, Component, string?>(Begin<TweenPropertyString, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyString Property(Component component, string propertyName, string? from, string? to, float duration)
        => SetFromToAndPlay<TweenPropertyString, Component, string?>(Begin<TweenPropertyString, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// The name must match a whole member: a dotted path such as "size.x" finds nothing, so one
    /// axis is animated by passing a full Vector2 whose other axis keeps its value.
    /// </summary>
    public static TweenPropertyVector2 Property(Component component, string propertyName, Vector2 to, float duration)
        => ReadFromAndPlay<TweenPropertyVector2, Component, Vector2>(Begin<TweenPropertyVector2, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyVector2 Property(Component component, string propertyName, Vector2 from, Vector2 to, float duration)
        => SetFromToAndPlay<TweenPropertyVector2, Component, Vector2>(Begin<TweenPropertyVector2, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// On a Vector2Int member the types are equal, so the accessors need no conversion step.
    /// </summary>
    public static TweenPropertyVector2Int Property(Component component, string propertyName, Vector2Int to, float duration)
        => ReadFromAndPlay<TweenPropertyVector2Int, Component, Vector2Int>(Begin<TweenPropertyVector2Int, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyVector2Int Property(Component component, string propertyName, Vector2Int from, Vector2Int to, float duration)
        => SetFromToAndPlay<TweenPropertyVector2Int, Component, Vector2Int>(Begin<TweenPropertyVector2Int, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// A null or empty name also finds nothing, but unlike a misspelled one it is not reported.
    /// </summary>
    public static TweenPropertyVector3 Property(Component component, string propertyName, Vector3 to, float duration)
        => ReadFromAndPlay<TweenPropertyVector3, Component, Vector3>(Begin<TweenPropertyVector3, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyVector3 Property(Component component, string propertyName, Vector3 from, Vector3 to, float duration)
        => SetFromToAndPlay<TweenPropertyVector3, Component, Vector3>(Begin<TweenPropertyVector3, Component>(component, duration).SetProperty(propertyName), from, to);

    /// <summary>
    /// The returned tweener keeps its concrete type, so SetProperty can still be called on it; a
    /// changed name triggers a new lookup at the next access.
    /// </summary>
    public static TweenPropertyVector3Int Property(Component component, string propertyName, Vector3Int to, float duration)
        => ReadFromAndPlay<TweenPropertyVector3Int, Component, Vector3Int>(Begin<TweenPropertyVector3Int, Component>(component, duration).SetProperty(propertyName), to);

    public static TweenPropertyVector3Int Property(Component component, string propertyName, Vector3Int from, Vector3Int to, float duration)
        => SetFromToAndPlay<TweenPropertyVector3Int, Component, Vector3Int>(Begin<TweenPropertyVector3Int, Component>(component, duration).SetProperty(propertyName), from, to);

    public static TweenPropertyVector4 Property(Component component, string propertyName, Vector4 to, float duration)
        => ReadFromAndPlay<TweenPropertyVector4, Component, Vector4>(Begin<TweenPropertyVector4, Component>(component, duration).SetProperty(propertyName), to);

    /// <summary>
    /// The given from replaces the member's current value as the start, which suits a member that
    /// cannot be read as a Vector4.
    /// </summary>
    public static TweenPropertyVector4 Property(Component component, string propertyName, Vector4 from, Vector4 to, float duration)
        => SetFromToAndPlay<TweenPropertyVector4, Component, Vector4>(Begin<TweenPropertyVector4, Component>(component, duration).SetProperty(propertyName), from, to);
}
