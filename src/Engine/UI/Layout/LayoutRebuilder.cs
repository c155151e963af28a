using System;
using System.Collections.Generic;

namespace Engine.UI;

/// <summary>
/// Runs layout for the rect transforms marked dirty, once per frame before meshes are built: for each
/// layout root (the top of a chain of layout groups), horizontal inputs bottom-up, horizontal placement
/// top-down, then the same vertically. Marks made while a root is being laid out are ignored, so a layout
/// that moves its own children does not queue itself again.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<RectTransform> Pending = new();
    private static readonly List<RectTransform> Working = new();
    private static bool s_rebuilding;

    /// <summary>Queues the layout root above <paramref name="rect"/> for the next rebuild.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (s_rebuilding || rect.IsDestroyed)
        {
            return;
        }

        RectTransform root = rect;
        while (root.Parent is RectTransform parent && HasEnabled<ILayoutGroup>(parent))
        {
            root = parent;
        }

        if (root == rect && !HasEnabled<ILayoutController>(rect))
        {
            // Nothing lays this one out itself; its parent's group (if any) was handled above, so nothing to do.
            if (rect.Parent is not RectTransform parentRect || !HasEnabled<ILayoutController>(parentRect))
            {
                return;
            }

            root = parentRect;
        }

        if (!Pending.Contains(root))
        {
            UIFrame.Install();
            Pending.Add(root);
        }
    }

    /// <summary>Lays out <paramref name="layoutRoot"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        bool outer = !s_rebuilding;
        s_rebuilding = true;
        try
        {
            Rebuild(layoutRoot);
        }
        finally
        {
            if (outer)
            {
                s_rebuilding = false;
            }
        }

        Pending.Remove(layoutRoot);
    }

    internal static void RebuildPending()
    {
        if (Pending.Count == 0)
        {
            return;
        }

        Working.AddRange(Pending);
        Pending.Clear();
        s_rebuilding = true;
        try
        {
            for (int i = 0; i < Working.Count; i++)
            {
                RectTransform root = Working[i];
                if (!root.IsDestroyed && root.SceneObject.ActiveInHierarchy)
                {
                    Rebuild(root);
                }
            }
        }
        finally
        {
            s_rebuilding = false;
            Working.Clear();
        }
    }

    internal static void ResetForTests()
    {
        Pending.Clear();
        Working.Clear();
        s_rebuilding = false;
    }

    private static void Rebuild(RectTransform root)
    {
        Inputs(root, horizontal: true);
        Controls(root, horizontal: true);
        Inputs(root, horizontal: false);
        Controls(root, horizontal: false);
    }

    private static void Inputs(Transform transform, bool horizontal)
    {
        if (!transform.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        for (int i = 0; i < transform.ChildCount; i++)
        {
            Inputs(transform.GetChild(i), horizontal);
        }

        List<Component> components = transform.SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !Runs(components[i]))
            {
                continue;
            }

            try
            {
                if (horizontal)
                {
                    element.CalculateLayoutInputHorizontal();
                }
                else
                {
                    element.CalculateLayoutInputVertical();
                }
            }
            catch (Exception error)
            {
                Log.Exception(error, components[i]);
            }
        }
    }

    private static void Controls(Transform transform, bool horizontal)
    {
        if (!transform.SceneObject.ActiveInHierarchy || transform is not RectTransform)
        {
            return;
        }

        // Self controllers first: a group then works inside the size its fitter chose.
        List<Component> components = transform.SceneObject.ComponentList;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || !Runs(components[i]) || (pass == 0) != (controller is ILayoutSelfController))
                {
                    continue;
                }

                try
                {
                    if (horizontal)
                    {
                        controller.SetLayoutHorizontal();
                    }
                    else
                    {
                        controller.SetLayoutVertical();
                    }
                }
                catch (Exception error)
                {
                    // One broken controller must not stop the rest of the layout.
                    Log.Exception(error, components[i]);
                }
            }
        }

        for (int i = 0; i < transform.ChildCount; i++)
        {
            Controls(transform.GetChild(i), horizontal);
        }
    }

    private static bool Runs(Component component) => component is not Behaviour behaviour || behaviour.IsActiveAndEnabled;

    private static bool HasEnabled<T>(Transform transform)
    {
        List<Component> components = transform.SceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i] is Behaviour behaviour && behaviour.Enabled && !behaviour.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }
}
