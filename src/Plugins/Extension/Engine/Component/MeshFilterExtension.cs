using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Extension;

/// <summary>Bounds of a mesh filter, or of a tree of them in world space.</summary>
public static class MeshFilterExtension
{
    [System.ThreadStatic]
    private static List<MeshFilter>? _filters;

    /// <summary>
    /// Without children the mesh's own bounds (mesh space; a zero box without a mesh). With children
    /// the box around every mesh of the object and its active descendants, each taken to world space
    /// through its filter's transform, starting from the first one's; a zero box at the filter's
    /// position when no filter has a mesh.
    /// </summary>
    public static Bounds GetBounds(this MeshFilter meshFilter, bool includeChildren = true)
    {
        if (!includeChildren)
        {
            return meshFilter.SharedMesh is { } own ? own.Bounds : default;
        }

        List<MeshFilter> filters = _filters ??= new List<MeshFilter>();
        meshFilter.SceneObject.GetComponentsInChildren(false, filters);
        bool any = false;
        Bounds bounds = new(meshFilter.Transform.Position, Vector3.Zero);
        foreach (MeshFilter filter in filters)
        {
            if (filter.SharedMesh is not { } mesh || mesh.IsMissing())
            {
                continue;
            }

            Bounds world = BoundsMath.ToWorld(mesh.Bounds, filter.Transform.LocalToWorldMatrix);
            if (any)
            {
                bounds.Encapsulate(world);
            }
            else
            {
                bounds = world;
                any = true;
            }
        }

        filters.Clear();
        return bounds;
    }
}
