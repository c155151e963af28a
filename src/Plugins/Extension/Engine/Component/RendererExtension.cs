using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Extension;

/// <summary>Renderer helpers: frustum visibility, bounds of a renderer tree, a material slot.</summary>
/// <remarks>
/// <see cref="IsVisible"/> stands beside the renderer's own <c>IsVisible</c> property (last drawn), which
/// wins for <c>r.IsVisible</c>; call it as <c>RendererExtension.IsVisible(r, camera)</c>.
/// </remarks>
public static class RendererExtension
{
    [System.ThreadStatic]
    private static List<Renderer>? _renderers;

    /// <summary>True when the renderer's world bounds meet the six planes of <paramref name="camera"/>'s view frustum.</summary>
    public static bool IsVisible(this Renderer renderer, Camera camera) =>
        GeometryUtility.TestPlanesAABB(GeometryUtility.CalculateFrustumPlanes(camera), renderer.Bounds);

    /// <summary>
    /// The renderer's world bounds; with <paramref name="includeChildren"/> the box around the world
    /// bounds of every renderer of its object and active descendants, starting from the first one's.
    /// </summary>
    public static Bounds GetBounds(this Renderer renderer, bool includeChildren = true)
    {
        if (!includeChildren)
        {
            return renderer.Bounds;
        }

        List<Renderer> renderers = _renderers ??= new List<Renderer>();
        renderer.SceneObject.GetComponentsInChildren(false, renderers);
        if (renderers.Count == 0)
        {
            return renderer.Bounds;
        }

        Bounds bounds = renderers[0].Bounds;
        for (int i = 1; i < renderers.Count; i++)
        {
            bounds.Encapsulate(renderers[i].Bounds);
        }

        renderers.Clear();
        return bounds;
    }

    /// <summary>
    /// None for an index outside the shared materials; else, while the application plays, the
    /// renderer's own copy of that slot, otherwise the shared material.
    /// </summary>
    public static Material? GetMaterial(this Renderer renderer, int materialIndex)
    {
        if (materialIndex < 0 || materialIndex >= renderer.MaterialCount)
        {
            return null;
        }

        return Application.IsPlaying ? renderer.GetOwnMaterial(materialIndex) : renderer.GetSharedMaterial(materialIndex);
    }
}
