using System;
using System.Globalization;
using Engine;

namespace Quv.Frame;

// Stand-ins for helpers of the extension library that are still being built; each call site
// switches to the library's own member as soon as it exists.
internal static class PendingExtensions
{
    internal static Transform? FindInAllChild(Transform transform, string name, bool includeInactive, bool fuzzy)
    {
        if ((includeInactive || transform.SceneObject.ActiveInHierarchy) && (fuzzy ? transform.SceneObject.Name.Contains(name, StringComparison.Ordinal) : transform.SceneObject.Name == name))
        {
            return transform;
        }

        for (int i = 0; i < transform.ChildCount; i++)
        {
            Transform? found = FindInAllChild(transform.GetChild(i), name, includeInactive, fuzzy);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal static string ToMarkup(string? text, Color color)
    {
        static string Hex(float channel) => ((int)(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("x2", CultureInfo.InvariantCulture);
        return "<color=#" + Hex(color.R) + Hex(color.G) + Hex(color.B) + Hex(color.A) + ">" + text + "</color>";
    }
}
