using System;
using System.Collections.Generic;

namespace Engine.UI;

/// <summary>Hands a change of a canvas or canvas group to the components below it that follow such changes.</summary>
internal static class UITree
{
    /// <summary>Calls <paramref name="action"/> for every live component of type <typeparamref name="T"/> on <paramref name="root"/> and below, depth-first.</summary>
    internal static void ForEachBelow<T>(Transform root, Action<T> action)
        where T : class
    {
        List<Component> components = root.SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T listener && !components[i].IsDestroyed)
            {
                action(listener);
            }
        }

        for (int i = 0; i < root.ChildCount; i++)
        {
            ForEachBelow(root.GetChild(i), action);
        }
    }
}
