using System.Collections.Generic;

namespace Engine.UI;

/// <summary>
/// The graphics waiting for a mesh rebuild and the cross-fades in progress. Both are worked off once
/// per frame before drawing (and by <see cref="Canvas.ForceUpdateCanvases"/>); a rebuild that dirties
/// another graphic is taken in the same pass.
/// </summary>
internal static class GraphicUpdates
{
    private static readonly List<Graphic> Queued = new();
    private static readonly List<Graphic> Processing = new();
    private static readonly List<Graphic> Fades = new();

    internal static void Queue(Graphic graphic) => Queued.Add(graphic);

    internal static void StartFade(Graphic graphic)
    {
        if (!Fades.Contains(graphic))
        {
            Fades.Add(graphic);
        }
    }

    internal static void StopFade(Graphic graphic) => Fades.Remove(graphic);

    /// <summary>Rebuilds every queued mesh now.</summary>
    internal static void RebuildQueued()
    {
        while (Queued.Count > 0)
        {
            Processing.AddRange(Queued);
            Queued.Clear();
            for (int i = 0; i < Processing.Count; i++)
            {
                Graphic graphic = Processing[i];
                graphic.ClearQueued();
                if (!graphic.IsDestroyed && graphic.SceneObject.ActiveInHierarchy)
                {
                    graphic.Rebuild();
                }
            }

            Processing.Clear();
        }
    }

    /// <summary>Advances every cross-fade by this frame's time, dropping the finished ones.</summary>
    internal static void StepFades(float scaledDelta, float unscaledDelta)
    {
        for (int i = Fades.Count - 1; i >= 0; i--)
        {
            Graphic graphic = Fades[i];
            if (graphic.IsDestroyed || !graphic.StepFade(scaledDelta, unscaledDelta))
            {
                Fades.RemoveAt(i);
            }
        }
    }

    internal static void ResetForTests()
    {
        Queued.Clear();
        Processing.Clear();
        Fades.Clear();
    }
}
