using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Builds the frame's draw list at the drawing step and hands it to the render device. Cameras draw
/// in ascending depth (ties in the order they became active); each clears as its flags say, then
/// draws the enabled renderers on its culling mask whose bounds meet its view. Opaque things (render
/// queue up to 2500) draw first, nearest first; then transparent ones back to front by sorting layer,
/// sorting order and distance. Consecutive triangles that share material, texture and clip become one
/// batch. The canvases of the UI add their overlay after the cameras.
/// </summary>
public static class RenderPipeline
{
    /// <summary>Queues above this are transparent.</summary>
    public const int OpaqueQueueLimit = 2500;

    private static readonly RenderContext Context = new();
    private static readonly Plane[] Planes = new Plane[6];
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every call.
    private static readonly Comparison<DrawItem> CompareItems = new DrawItemComparer().Compare;
    private static readonly DrawList SingleCameraList = new();
    private static readonly List<(Action<DrawList> Draw, int Order)> Overlays = new();
    private static Camera[] _cameras = new Camera[8];
    private static DrawItem[] _items = new DrawItem[256];
    private static bool _installed;

    /// <summary>Raised after the cameras, before the device draws: the UI adds its overlay canvases here.</summary>
    public static event Action<DrawList>? AfterCameras;

    /// <summary>
    /// Adds something drawn over everything, after the canvases (the debug overlay, the immediate-mode
    /// GUI): overlays draw in ascending <paramref name="order"/>. Adding the same delegate again changes nothing.
    /// </summary>
    internal static void AddOverlay(Action<DrawList> draw, int order)
    {
        for (int i = 0; i < Overlays.Count; i++)
        {
            if (Overlays[i].Draw == draw)
            {
                return;
            }
        }

        int at = Overlays.Count;
        while (at > 0 && Overlays[at - 1].Order > order)
        {
            at--;
        }

        Overlays.Insert(at, (draw, order));
    }

    /// <summary>Hooks the pipeline into the frame's drawing step (once).</summary>
    public static void Install()
    {
        if (_installed)
        {
            return;
        }

        _installed = true;
        FrameHooks.Register(FramePhase.Render, DrawFrame);
        FrameHooks.Register(FramePhase.Capture, ScreenCapture.RunPending);
    }

    /// <summary>Fills <paramref name="list"/> with what the active cameras see now.</summary>
    public static void Build(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        for (int i = 0; i < Renderer.Active.Count; i++)
        {
            Renderer renderer = Renderer.Active[i];
            renderer.IsVisible = false;
            if (renderer.Enabled)
            {
                renderer.BeforeFrame();
            }
        }

        int cameraCount = SortedCameras();
        for (int i = 0; i < cameraCount; i++)
        {
            AddCamera(list, _cameras[i]);
            _cameras[i] = null!;
        }

        AfterCameras?.Invoke(list);
        for (int i = 0; i < Overlays.Count; i++)
        {
            try
            {
                Overlays[i].Draw(list);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    /// <summary>Draws one camera immediately (used by <see cref="Camera.Render"/> for captures).</summary>
    internal static void RenderCameraNow(Camera camera)
    {
        SingleCameraList.Clear();
        AddCamera(SingleCameraList, camera);
        Graphics.Device?.Draw(SingleCameraList);
    }

    internal static void ResetForTests()
    {
        Camera.ResetForTests();
        Renderer.ResetForTests();
        Light.ResetForTests();
        RenderSettings.ResetForTests();
        SortingLayer.ResetForTests();
        SpriteRenderer.ResetDefaultMaterial();
        RenderTexture.ResetForTests();
        Graphics.ResetForTests();
        Font.ResetForTests();
        ScreenCapture.ResetForTests();
        Texture2D.ResetShared();
        AfterCameras = null;
        Overlays.Clear();
        _installed = false;
        Install();
    }

    private static void DrawFrame()
    {
        DrawList list = Graphics.FrameDrawList;
        Build(list);
        Graphics.Device?.Draw(list);
    }

    private static int SortedCameras()
    {
        int count = Camera.Active.Count;
        if (_cameras.Length < count)
        {
            _cameras = new Camera[Math.Max(count, _cameras.Length * 2)];
        }

        for (int i = 0; i < count; i++)
        {
            // Insertion sort: stable, allocation-free, and camera counts are small.
            Camera camera = Camera.Active[i];
            int at = i;
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
            {
                _cameras[at] = _cameras[at - 1];
                at--;
            }

            _cameras[at] = camera;
        }

        return count;
    }

    private static void AddCamera(DrawList list, Camera camera)
    {
        Rect pixels = camera.PixelRect;
        var viewport = new PixelRect((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y), (int)MathF.Round(pixels.Width), (int)MathF.Round(pixels.Height));
        if (viewport.IsEmpty)
        {
            return;
        }

        Camera.Current = camera;
        try
        {
            list.SetTarget(camera.TargetTexture, viewport);
            Color background = camera.BackgroundColor;
            switch (camera.ClearFlags)
            {
                case CameraClearFlags.Skybox:
                case CameraClearFlags.SolidColor:
                    list.AddClear(true, true, background.R, background.G, background.B, background.A);
                    break;
                case CameraClearFlags.Depth:
                    list.AddClear(false, true, 0f, 0f, 0f, 0f);
                    break;
            }

            Context.Begin(list, camera);
            GeometryUtility.CalculateFrustumPlanes(Context.ViewProjection, Planes);
            int count = CollectVisible(camera);
            _items.AsSpan(0, count).Sort(CompareItems);
            for (int i = 0; i < count; i++)
            {
                Renderer renderer = _items[i].Renderer;
                _items[i] = default;
                renderer.IsVisible = true;
                try
                {
                    renderer.Draw(Context);
                }
                catch (Exception error)
                {
                    // One broken renderer must not blank the frame.
                    Log.Exception(error, renderer);
                }
            }
        }
        finally
        {
            Camera.Current = null;
        }
    }

    private static int CollectVisible(Camera camera)
    {
        int count = 0;
        int mask = camera.CullingMask;
        for (int i = 0; i < Renderer.Active.Count; i++)
        {
            Renderer renderer = Renderer.Active[i];
            if (!renderer.Enabled || (mask & (1 << renderer.SceneObject.Layer)) == 0)
            {
                continue;
            }

            Bounds bounds = renderer.Bounds;
            if (!GeometryUtility.TestPlanesAABB(Planes, bounds))
            {
                continue;
            }

            if (count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }

            int queue = renderer.SharedMaterial?.RenderQueue ?? 2000;
            _items[count] = new DrawItem(
                renderer,
                queue,
                queue > OpaqueQueueLimit,
                SortingLayer.GetLayerValueFromID(renderer.SortingLayerID),
                renderer.SortingOrder,
                Context.Depth(renderer.Transform.Position),
                i);
            count++;
        }

        return count;
    }

    private readonly record struct DrawItem(Renderer Renderer, int Queue, bool Transparent, int Layer, int Order, float Depth, int Sequence);

    private sealed class DrawItemComparer : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            if (a.Transparent != b.Transparent)
            {
                return a.Transparent ? 1 : -1;
            }

            int c;
            if (!a.Transparent)
            {
                c = a.Queue.CompareTo(b.Queue);
                if (c != 0)
                {
                    return c;
                }

                c = a.Depth.CompareTo(b.Depth);
                return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
            }

            c = a.Layer.CompareTo(b.Layer);
            if (c != 0)
            {
                return c;
            }

            c = a.Order.CompareTo(b.Order);
            if (c != 0)
            {
                return c;
            }

            // Farther first, so nearer transparent things blend over them.
            c = b.Depth.CompareTo(a.Depth);
            if (c != 0)
            {
                return c;
            }

            c = a.Queue.CompareTo(b.Queue);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
