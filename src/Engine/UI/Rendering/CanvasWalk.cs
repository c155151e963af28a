/*
 * Walks the active canvases for two callers: Draw adds their graphics to a draw list, and Raycast
 * collects the graphics under a screen point. Each caller sets its own static field, s_list or
 * s_hits, and Visit tells from these which job it is doing. Walk sorts the canvases, prepares the
 * projection or ray for each one, then lets Visit recurse from the canvas down, passing clip,
 * alpha and raycast blocking along as arguments. Emit turns one graphic into draw vertices and
 * keeps them on the graphic for reuse. The state is static, so one walk must end before another
 * begins.
 */
using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The one hierarchy walk that serves drawing and hit testing, so what is hit is exactly what is
/// drawn: canvases in ascending sorting order (ties in activation order), each in hierarchy order,
/// canvas groups and masks applied.
/// </summary>
internal static class CanvasWalk
{
    /// <summary>
    /// Scratch list, filled and emptied by each walk so that sorting allocates nothing once its
    /// capacity has grown.
    /// </summary>
    private static readonly List<Canvas> Sorted = new();

    /// <summary>Whether a graphic that did not change reuses the vertices it drew last (tests turn it off to compare).</summary>
    internal static bool ReuseVertices = true;

    // The walk's state for the current visit (main thread only).
    private static DrawList? s_list;
    /// <summary>
    /// Non-null only while Raycast runs; Visit looks at it only when s_list is null.
    /// </summary>
    private static List<RaycastResult>? s_hits;
    private static Vector2 s_point;
    private static Camera? s_camera;
    private static CanvasProjection s_projection;
    private static Ray s_ray;
    private static Canvas? s_canvas;
    /// <summary>
    /// Running number of the graphics met in this walk, counted across all canvases rather than
    /// restarted for each.
    /// </summary>
    private static int s_depth;

    /// <summary>Every raycast-target graphic under <paramref name="screenPoint"/>, top-most first.</summary>
    internal static void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        // The results are already cleared here, so with no active canvas the caller gets an empty
        // list, not the hits of an earlier call.
        if (Canvas.Active.Count == 0)
        {
            return;
        }

        s_hits = results;
        s_point = screenPoint;
        try
        {
            Walk();
        }
        finally
        {
            // Cleared even when the walk throws, so the caller's list is not held past the call.
            s_hits = null;
        }

        // The walk meets graphics back to front, so hits arrive bottom-most first and are
        // reversed. Index then counts from the top-most hit, while Depth keeps the drawing order.
        results.Reverse();
        for (int i = 0; i < results.Count; i++)
        {
            RaycastResult hit = results[i];
            hit.Index = i;
            results[i] = hit;
        }
    }

    /// <summary>Adds every canvas's graphics to the frame's draw list (after the cameras).</summary>
    internal static void Draw(DrawList list)
    {
        if (Canvas.Active.Count == 0)
        {
            return;
        }

        list.SetTarget(null, new PixelRect(0, 0, Screen.Width, Screen.Height));
        s_list = list;
        try
        {
            Walk();
        }
        finally
        {
            // Must be cleared even after an exception: Visit tests s_list first, so a list left
            // behind would make the next Raycast draw instead of collecting hits.
            s_list = null;
        }
    }

    private static void Walk()
    {
        Sorted.Clear();
        for (int i = 0; i < Canvas.Active.Count; i++)
        {
            Canvas canvas = Canvas.Active[i];
            if (!canvas.Enabled || !canvas.SceneObject.ActiveInHierarchy || !canvas.DrawsSeparately)
            {
                continue;
            }

            // Insertion sort: stable (activation order breaks ties) and allocation-free.
            int order = canvas.EffectiveSortingOrder;
            int at = Sorted.Count;
            Sorted.Add(canvas);
            // Only a strictly greater order moves up, which keeps ties in place. With orders 0 and
            // 5 in the list, a new 0 shifts the 5 to index 2, stops at the first 0 and lands at
            // index 1.
            while (at > 0 && Sorted[at - 1].EffectiveSortingOrder > order)
            {
                Sorted[at] = Sorted[at - 1];
                at--;
            }

            Sorted[at] = canvas;
        }

        s_depth = 0;
        for (int i = 0; i < Sorted.Count; i++)
        {
            Canvas canvas = Sorted[i];
            s_canvas = canvas;
            s_camera = canvas.ProjectionCamera;
            // Computed once per canvas, since all graphics below it share the camera; each job
            // prepares only the value it needs.
            if (s_list is not null)
            {
                s_projection = new CanvasProjection(s_camera);
            }
            else
            {
                s_ray = RectTransformUtility.ScreenRay(s_point, s_camera);
            }
            // Visit starts at the canvas itself and would miss canvas groups further up, so their
            // combined effect is fetched here. The clip starts out empty: masks above a canvas
            // that draws separately do not reach it.
            Transform? above = canvas.Transform.Parent;
            (float alpha, _, bool blocks) = above is null ? (1f, true, true) : CanvasGroup.Resolve(above);
            Visit(canvas.Transform, true, false, default, alpha, blocks);
        }

        Sorted.Clear();
        s_canvas = null;
        s_camera = null;
    }

    internal static int TmpVisits, TmpActive, TmpComps;

    /// <summary>
    /// Clip, alpha and blocks are passed by value, so what a component changes here holds for this
    /// object and its descendants but not for its siblings. Output waits until all components are
    /// read, so a group or mask listed after the graphic still affects it.
    /// </summary>
    private static void Visit(Transform transform, bool isCanvasRoot, bool hasClip, Rect clip, float alpha, bool blocks)
    {
        SceneObject obj = transform.SceneObject;
        TmpVisits++;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        TmpActive++;
        TmpComps += obj.ComponentList.Count;

        Graphic? graphic = null;
        ParticleSystemRenderer? particles = null;
        bool showGraphic = true;
        // The kept array depends only on component types, so Enabled has to be tested again in the
        // cases below on each visit.
        Component[] components = obj.CanvasWalkVersion == obj.ComponentsVersion ? obj.CanvasWalkComponents! : Pick(obj);
        for (int i = 0; i < components.Length; i++)
        {
            switch (components[i])
            {
                case Canvas nested when !isCanvasRoot && nested.Enabled && nested.OverrideSorting:
                    // Drawn at its own sorting order.
                    return;
                case CanvasGroup group when group.Enabled:
                    // Alphas multiply down the tree: a group of 0.5 under an inherited 0.5 gives
                    // 0.25, or 0.5 when it ignores parent groups.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case RectMask2D rectMask when rectMask.Enabled && transform is RectTransform maskRect:
                    clip = Clip(maskRect, hasClip, clip, rectMask.Padding);
                    hasClip = true;
                    break;
                // Clips to the screen bounds of the rectangle, not to the shape of the mask's
                // graphic. Hiding that graphic only stops its drawing; it can still be hit.
                case Mask mask when mask.Enabled && transform is RectTransform maskRect:
                    clip = Clip(maskRect, hasClip, clip, default);
                    hasClip = true;
                    showGraphic = mask.ShowMaskGraphic;
                    break;
                // The first enabled graphic in list order is taken; later ones on the same object
                // are passed over.
                case Graphic g when g.Enabled && graphic is null:
                    graphic = g;
                    break;
                case ParticleSystemRenderer p when p.Enabled && particles is null:
                    particles = p;
                    break;
            }
        }

        if (graphic is not null && transform is RectTransform)
        {
            bool clipped = hasClip && graphic.Maskable;
            // For hits, HitsAlong reuses the ray cast for the canvas and gives null when the class
            // overrides Raycast, in which case that override decides.
            if (s_list is not null)
            {
                if (showGraphic)
                {
                    Emit(s_list, graphic, clipped, clip, alpha);
                }
            }
            else if (s_hits is not null && blocks && graphic.RaycastTarget
                && (!clipped || clip.Contains(s_point) || OnEdge(clip, s_point))
                && (graphic.HitsAlong(s_ray) ?? graphic.Raycast(s_point, s_camera)))
            {
                RectTransformUtility.ScreenPointToWorldPointInRectangle(graphic.RectTransform, s_point, s_camera, out Vector3 world);
                s_hits.Add(new RaycastResult
                {
                    SceneObject = graphic.SceneObject,
                    Graphic = graphic,
                    Canvas = s_canvas,
                    Depth = s_depth,
                    SortingOrder = s_canvas?.EffectiveSortingOrder ?? 0,
                    ScreenPosition = s_point,
                    WorldPosition = world,
                    WorldNormal = graphic.Transform.Rotation * Vector3.Back,
                    Distance = s_camera is null ? 0f : Vector3.Distance(s_camera.Transform.Position, world),
                });
            }

            // Advances for hidden and missed graphics too, so a depth does not depend on which
            // graphics were hit.
            s_depth++;
        }

        if (particles is not null && s_list is not null && s_canvas is not null)
        {
            // Particles draw over their own object's graphic, under its children, like a child graphic would.
            particles.DrawInCanvas(s_list, s_canvas.Transform, s_camera, hasClip, hasClip ? ClipPixels(clip) : default, alpha);
        }

        // Children come after their parent, so they draw over it and, once Raycast reverses the
        // list, are reported before it.
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i), false, hasClip, clip, alpha, blocks);
        }
    }

    /// <summary>
    /// The components of the object that the walk acts on (canvases, canvas groups, masks, graphics and
    /// particle renderers; the transform is never one), in list order, kept on the object until its
    /// component list changes: most components are none of these, and the walk then skips them unread.
    /// </summary>
    private static Component[] Pick(SceneObject obj)
    {
        List<Component> all = obj.ComponentList;
        int count = 0;
        // Both passes start at index 1 and use the same test, so the count matches the slots
        // filled below.
        for (int i = 1; i < all.Count; i++)
        {
            count += Acts(all[i]) ? 1 : 0;
        }

        Component[] picked = count == 0 ? Array.Empty<Component>() : new Component[count];
        for (int i = 1, k = 0; i < all.Count; i++)
        {
            if (Acts(all[i]))
            {
                picked[k++] = all[i];
            }
        }

        obj.CanvasWalkComponents = picked;
        obj.CanvasWalkVersion = obj.ComponentsVersion;
        return picked;
    }

    /// <summary>
    /// Must list each type that the switch in Visit handles; a type missing here is filtered out by
    /// Pick and its case is never reached.
    /// </summary>
    private static bool Acts(Component component)
        => component is Canvas or CanvasGroup or RectMask2D or Mask or Graphic or ParticleSystemRenderer;

    private static bool OnEdge(Rect clip, Vector2 point) => point.X == clip.XMax || point.Y == clip.YMax;

    /// <summary>
    /// Padding is left, bottom, right, top, and positive values shrink the rectangle. The upper
    /// bounds are held at or above the lower ones, so masks that do not overlap give zero size, not
    /// a negative one: 0 to 10 within 20 to 30 gives x0 = 20 and x1 = 20.
    /// </summary>
    private static Rect Clip(RectTransform rect, bool hasClip, Rect clip, Vector4 padding)
    {
        Rect own = RectTransformUtility.ScreenBounds(rect, s_camera);
        own = Rect.MinMaxRect(own.XMin + padding.X, own.YMin + padding.Y, own.XMax - padding.Z, own.YMax - padding.W);
        if (!hasClip)
        {
            return own;
        }

        float x0 = Math.Max(own.XMin, clip.XMin);
        float y0 = Math.Max(own.YMin, clip.YMin);
        float x1 = Math.Max(x0, Math.Min(own.XMax, clip.XMax));
        float y1 = Math.Max(y0, Math.Min(own.YMax, clip.YMax));
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    private static void Emit(DrawList list, Graphic graphic, bool clipped, Rect clip, float alpha)
    {
        // Has to come before the mesh is read, because rebuilding clears and refills it.
        if (graphic.IsVerticesDirty)
        {
            graphic.Rebuild();
        }

        UIMesh mesh = graphic.Mesh;
        ReadOnlySpan<UIVertex> vertices = mesh.Vertices;
        ReadOnlySpan<int> indices = mesh.Indices;
        if (vertices.Length == 0 || indices.Length == 0)
        {
            return;
        }

        Material material = graphic.Material;
        ref readonly MaterialDrawState drawState = ref material.DrawState;
        // The cross-fade tint, group alpha and material colour are combined here, outside the
        // mesh, so a fade recomputes the drawn vertices but does not rebuild the mesh.
        Color tint = graphic.CrossFadeTint;
        tint.A *= alpha;
        if (drawState.HasColor)
        {
            tint *= drawState.Color;
        }

        if (tint.A <= 0f)
        {
            return;
        }

        PixelRect clipPixels = default;
        if (clipped)
        {
            clipPixels = ClipPixels(clip);
            if (clipPixels.IsEmpty)
            {
                return;
            }
        }

        Shader shader = material.Shader;
        var state = new DrawCommand
        {
            Kind = DrawCommandKind.Draw,
            Material = material,
            Texture = graphic.MainTexture ?? drawState.MainTexture,
            Program = shader.Program,
            SrcBlend = drawState.SrcBlend,
            DstBlend = drawState.DstBlend,
            HasClip = clipped,
            Clip = clipPixels,
        };

        // A graphic that did not change since it was last drawn, under the same projection, draws the
        // vertices it drew then: the same inputs give the same vertices, so only the copy is made.
        Matrix4x4 toWorld = graphic.Transform.LocalToWorldMatrix;
        // The clip is left out because it travels in the draw command and does not affect the
        // vertices; a moving mask alone still reuses them.
        var key = new EmitKey(mesh.Version, vertices.Length, toWorld, tint, s_projection);
        DrawVertex[]? drawn = graphic.EmittedVertices;
        if (!ReuseVertices || drawn is null || drawn.Length < vertices.Length || !EmitKey.Same(key, graphic.EmittedKey))
        {
            // The buffer only grows, so it may be longer than the mesh; the slice passed to
            // AddTriangles cuts off old vertices at its end.
            if (drawn is null || drawn.Length < vertices.Length)
            {
                drawn = new DrawVertex[vertices.Length];
                graphic.EmittedVertices = drawn;
            }

            CanvasProjection projection = s_projection;
            for (int i = 0; i < vertices.Length; i++)
            {
                ref readonly UIVertex v = ref vertices[i];
                Vector2 target = projection.ToTarget(toWorld.MultiplyPoint3x4(v.Position), out bool inFront);

                // A graphic of a world-space canvas that reaches behind the camera is not drawn (its
                // points there would land mirrored); it is looked at afresh in the next walk.
                if (!inFront)
                {
                    // The buffer may be partly overwritten by now, so the old key no longer
                    // describes it. A default key has a vertex count of 0, which matches nothing
                    // because empty meshes have already returned.
                    graphic.EmittedKey = default;
                    return;
                }

                drawn[i] = new DrawVertex(
                    target.X,
                    target.Y,
                    0f,
                    v.Uv0.X,
                    v.Uv0.Y,
                    Scale(v.Color.R, tint.R),
                    Scale(v.Color.G, tint.G),
                    Scale(v.Color.B, tint.B),
                    Scale(v.Color.A, tint.A));
            }

            graphic.EmittedKey = key;
        }

        list.AddTriangles(state, drawn.AsSpan(0, vertices.Length), indices);
    }

    /// <summary>
    /// Rounds the edges, not the size, so clips that share an edge also share the pixel border.
    /// From 10.4 to 20.6 gives x0 = 10 and width 21 - 10 = 11. Inverted edges give size 0.
    /// </summary>
    private static PixelRect ClipPixels(Rect clip)
    {
        int x0 = (int)MathF.Round(clip.XMin);
        int y0 = (int)MathF.Round(clip.YMin);
        return new PixelRect(x0, y0, Math.Max(0, (int)MathF.Round(clip.XMax) - x0), Math.Max(0, (int)MathF.Round(clip.YMax) - y0));
    }

    /// <summary>
    /// Limits the product before the cast, as a tint above 1 can exceed a byte: 200 times 2 gives
    /// 255, 200 times 0.5 gives 100.
    /// </summary>
    private static byte Scale(byte value, float factor)
    {
        float scaled = value * factor;
        return scaled >= 255f ? (byte)255 : scaled <= 0f ? (byte)0 : (byte)MathF.Round(scaled);
    }

    /// <summary>
    /// Drops references that a walk ended by an exception may leave behind. The depth, point,
    /// projection and ray need no reset, since each is set again before it is read.
    /// </summary>
    internal static void ResetForTests()
    {
        Sorted.Clear();
        s_list = null;
        s_hits = null;
        s_camera = null;
        s_canvas = null;
    }
}
