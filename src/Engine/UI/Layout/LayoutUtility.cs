using System.Collections.Generic;

namespace Engine.UI;

/// <summary>Reads the layout values of an object from its layout elements (highest priority with an opinion wins; equal priorities take the largest).</summary>
public static class LayoutUtility
{
    /// <summary>The object's minimum width from its active layout elements; 0 when none has an opinion.</summary>
    public static float GetMinWidth(RectTransform rect) => GetProperty(rect, static e => e.MinWidth, 0f);

    /// <summary>
    /// The object's preferred width from its layout elements, never below its minimum width; 0 when none has an opinion.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => System.Math.Max(GetMinWidth(rect), GetProperty(rect, static e => e.PreferredWidth, 0f));

    /// <summary>The object's flexible width from its layout elements; 0 when none has an opinion.</summary>
    public static float GetFlexibleWidth(RectTransform rect) => GetProperty(rect, static e => e.FlexibleWidth, 0f);

    /// <summary>The object's minimum height from its active layout elements; 0 when none has an opinion.</summary>
    public static float GetMinHeight(RectTransform rect) => GetProperty(rect, static e => e.MinHeight, 0f);

    /// <summary>
    /// The object's preferred height from its layout elements, never below its minimum height; 0 when none has an
    /// opinion.
    /// </summary>
    public static float GetPreferredHeight(RectTransform rect) => System.Math.Max(GetMinHeight(rect), GetProperty(rect, static e => e.PreferredHeight, 0f));

    /// <summary>The object's flexible height from its layout elements; 0 when none has an opinion.</summary>
    public static float GetFlexibleHeight(RectTransform rect) => GetProperty(rect, static e => e.FlexibleHeight, 0f);

    /// <see cref="GetMinWidth"/> for <paramref name="axis"/> 0, <see cref="GetMinHeight"/> otherwise.
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    /// <see cref="GetPreferredWidth"/> for <paramref name="axis"/> 0, <see cref="GetPreferredHeight"/> otherwise.
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    /// <see cref="GetFlexibleWidth"/> for <paramref name="axis"/> 0, <see cref="GetFlexibleHeight"/> otherwise.
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>
    /// One value read from the active layout elements of <paramref name="rect"/>'s object: the highest priority whose
    /// value is 0 or more wins, equal priorities take the largest; <paramref name="defaultValue"/> when none has one.
    /// Null <paramref name="rect"/> throws <see cref="System.ArgumentNullException"/>.
    /// </summary>
    public static float GetProperty(RectTransform rect, System.Func<ILayoutElement, float> property, float defaultValue)
    {
        System.ArgumentNullException.ThrowIfNull(rect);
        float best = defaultValue;
        int bestPriority = int.MinValue;
        List<Component> components = rect.SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || (components[i] is Behaviour behaviour && !behaviour.IsActiveAndEnabled))
            {
                continue;
            }

            float value = property(element);
            if (value < 0f)
            {
                continue;
            }

            int priority = element.LayoutPriority;
            if (priority > bestPriority)
            {
                best = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority && value > best)
            {
                best = value;
            }
        }

        return best;
    }
}
