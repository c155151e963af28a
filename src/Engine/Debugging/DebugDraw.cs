using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// The debug drawing of <see cref="Gizmos"/> and <see cref="Debug"/>: a per-frame record that tests
/// read and an overlay drawn over everything through the main camera. Off by default, so shipped
/// frames pay nothing; the desktop host switches it with F3.
/// </summary>
/// <remarks>
/// <para>While on, every frame: at its start, shapes whose time is up are dropped (one-frame shapes
/// once they have been drawn, timed lines once their seconds of real time have passed; shapes drawn
/// between frames wait for the next one); just before drawing, the scripts' <c>OnDrawGizmos</c> run,
/// each starting from a white gizmo colour and an identity matrix; then the overlay draws <see cref="Shapes"/>.</para>
/// <para>The overlay projects through <see cref="Camera.Main"/> (else the first active camera): lines
/// two pixels wide, boxes and balls filled or as edges and circles, icons as small squares. It has no
/// depth buffer; parts behind the camera are left out.</para>
/// </remarks>
public static class DebugDraw
{
    private const int CircleSegments = 32;
    private const float LineWidth = 2f;
    private const float IconSize = 10f;

    private static readonly List<Entry> Recorded = new();
    private static readonly Action FrameStartAction = FrameStart;
    private static readonly Action GizmoPassAction = GizmoPass;
    private static readonly Action ResetGizmoState = Gizmos.ResetState;
    private static readonly Action<DrawList> OverlayAction = DrawOverlay;
    private static DebugShape[] s_view = new DebugShape[64];
    private static Material? s_material;
    private static bool s_enabled;

    /// <summary>Whether shapes are recorded, gizmos collected and the overlay drawn (off by default).</summary>
    public static bool Enabled
    {
        get => s_enabled;
        set
        {
            s_enabled = value;
            if (!value)
            {
                Recorded.Clear();
            }
        }
    }

    /// <summary>The shapes of the current frame, in the order they were drawn (valid until the next change).</summary>
    public static ReadOnlySpan<DebugShape> Shapes
    {
        get
        {
            if (s_view.Length < Recorded.Count)
            {
                s_view = new DebugShape[Math.Max(Recorded.Count, s_view.Length * 2)];
            }

            for (int i = 0; i < Recorded.Count; i++)
            {
                s_view[i] = Recorded[i].Shape;
            }

            return s_view.AsSpan(0, Recorded.Count);
        }
    }

    /// <summary>Flips <see cref="Enabled"/> (the desktop host's F3).</summary>
    public static void Toggle() => Enabled = !Enabled;

    /// <summary>Drops every recorded shape.</summary>
    public static void Clear() => Recorded.Clear();

    internal static void Record(in DebugShape shape)
    {
        if (!s_enabled)
        {
            return;
        }

        double expires = shape.Duration > 0f ? Time.RealtimeSinceStartupAsDouble + shape.Duration : double.NaN;
        Recorded.Add(new Entry(shape, expires, Drawn: false));
    }

    internal static void Install()
    {
        FrameHooks.Register(FramePhase.Input, FrameStartAction, order: -1000);
        FrameHooks.Register(FramePhase.Render, GizmoPassAction, order: -100);
        RenderPipeline.AddOverlay(OverlayAction, order: 100);
    }

    internal static void Reset()
    {
        s_enabled = false;
        Recorded.Clear();
        Array.Clear(s_view);
        s_material = null;
        Gizmos.ResetState();
        Install();
    }

    private static void FrameStart()
    {
        if (Recorded.Count == 0)
        {
            return;
        }

        double now = Time.RealtimeSinceStartupAsDouble;
        int kept = 0;
        for (int i = 0; i < Recorded.Count; i++)
        {
            Entry entry = Recorded[i];
            bool done = double.IsNaN(entry.Expires) ? entry.Drawn : entry.Expires <= now;
            if (!done)
            {
                Recorded[kept++] = entry;
            }
        }

        Recorded.RemoveRange(kept, Recorded.Count - kept);
    }

    private static void GizmoPass()
    {
        if (!s_enabled)
        {
            return;
        }

        EngineLoop.RunDrawGizmosPass(ResetGizmoState);
        Gizmos.ResetState();
    }

    private static void DrawOverlay(DrawList list)
    {
        if (!s_enabled || Recorded.Count == 0)
        {
            return;
        }

        for (int i = 0; i < Recorded.Count; i++)
        {
            Entry entry = Recorded[i];
            Recorded[i] = entry with { Drawn = true };
        }

        Camera? camera = Camera.Main ?? (Camera.Active.Count > 0 ? Camera.Active[0] : null);
        if (camera is null)
        {
            return;
        }

        s_material ??= new Material(Shader.Find("UI/Default")!) { Name = "Debug Overlay" };
        list.SetTarget(null, new PixelRect(0, 0, Screen.Width, Screen.Height));
        var state = new DrawCommand
        {
            Kind = DrawCommandKind.Draw,
            Material = s_material,
            Texture = Texture2D.WhiteTexture,
            Program = s_material.Shader.Program,
            SrcBlend = s_material.SrcBlend,
            DstBlend = s_material.DstBlend,
        };
        var painter = new Painter(list, state, camera);
        for (int i = 0; i < Recorded.Count; i++)
        {
            painter.Draw(Recorded[i].Shape);
        }
    }

    private readonly record struct Entry(DebugShape Shape, double Expires, bool Drawn);

    /// <summary>Turns shapes into screen-space quads and triangles.</summary>
    private readonly struct Painter
    {
        private readonly DrawList _list;
        private readonly DrawCommand _state;
        private readonly Camera _camera;

        public Painter(DrawList list, DrawCommand state, Camera camera)
        {
            _list = list;
            _state = state;
            _camera = camera;
        }

        public void Draw(in DebugShape shape)
        {
            Matrix4x4 m = shape.Matrix;
            Color32 c = shape.Color;
            switch (shape.Kind)
            {
                case DebugShapeKind.Line:
                    Line(m.MultiplyPoint3x4(shape.From), m.MultiplyPoint3x4(shape.To), c);
                    break;
                case DebugShapeKind.WireCube:
                case DebugShapeKind.Cube:
                    Box(m, shape.Center, shape.Size * 0.5f, c, shape.Kind == DebugShapeKind.Cube);
                    break;
                case DebugShapeKind.WireSphere:
                    for (int axis = 0; axis < 3; axis++)
                    {
                        Circle(m, shape.Center, shape.Radius, axis, c);
                    }

                    break;
                case DebugShapeKind.Sphere:
                    Ball(m, shape.Center, shape.Radius, c);
                    break;
                default:
                    Icon(m.MultiplyPoint3x4(shape.Center), c);
                    break;
            }
        }

        private bool Project(Vector3 world, out Vector2 screen)
        {
            Vector3 p = _camera.WorldToScreenPoint(world);
            screen = new Vector2(p.X, p.Y);
            return p.Z >= _camera.NearClipPlane || _camera.Orthographic;
        }

        private void Line(Vector3 from, Vector3 to, Color32 c)
        {
            if (!Project(from, out Vector2 a) || !Project(to, out Vector2 b))
            {
                return;
            }

            Vector2 along = b - a;
            float length = along.Magnitude;
            Vector2 side = length > 1e-4f ? new Vector2(-along.Y, along.X) * (LineWidth * 0.5f / length) : new Vector2(LineWidth * 0.5f, 0f);
            Quad(a - side, a + side, b + side, b - side, c);
        }

        private void Icon(Vector3 at, Color32 c)
        {
            if (!Project(at, out Vector2 p))
            {
                return;
            }

            float h = IconSize * 0.5f;
            Quad(new Vector2(p.X - h, p.Y - h), new Vector2(p.X - h, p.Y + h), new Vector2(p.X + h, p.Y + h), new Vector2(p.X + h, p.Y - h), c);
        }

        private void Box(Matrix4x4 m, Vector3 centre, Vector3 e, Color32 c, bool solid)
        {
            Span<Vector3> corners = stackalloc Vector3[8];
            for (int i = 0; i < 8; i++)
            {
                var local = new Vector3((i & 1) == 0 ? -e.X : e.X, (i & 2) == 0 ? -e.Y : e.Y, (i & 4) == 0 ? -e.Z : e.Z);
                corners[i] = m.MultiplyPoint3x4(centre + local);
            }

            if (!solid)
            {
                for (int i = 0; i < 8; i++)
                {
                    for (int bit = 1; bit < 8; bit <<= 1)
                    {
                        if ((i & bit) == 0)
                        {
                            Line(corners[i], corners[i | bit], c);
                        }
                    }
                }

                return;
            }

            // Each face: the four corners sharing one coordinate, in an order that walks round the face.
            for (int bit = 1; bit < 8; bit <<= 1)
            {
                int u = bit == 1 ? 2 : 1;
                int v = bit == 4 ? 2 : 4;
                for (int side = 0; side < 2; side++)
                {
                    int b0 = side == 0 ? 0 : bit;
                    if (Project(corners[b0], out Vector2 p0) && Project(corners[b0 | u], out Vector2 p1)
                        && Project(corners[b0 | u | v], out Vector2 p2) && Project(corners[b0 | v], out Vector2 p3))
                    {
                        Quad(p0, p1, p2, p3, c);
                    }
                }
            }
        }

        private void Circle(Matrix4x4 m, Vector3 centre, float radius, int axis, Color32 c)
        {
            Vector3 previous = default;
            for (int i = 0; i <= CircleSegments; i++)
            {
                float angle = i * 2f * MathF.PI / CircleSegments;
                float cos = MathF.Cos(angle) * radius;
                float sin = MathF.Sin(angle) * radius;
                Vector3 offset = axis switch
                {
                    0 => new Vector3(0f, cos, sin),
                    1 => new Vector3(cos, 0f, sin),
                    _ => new Vector3(cos, sin, 0f),
                };
                Vector3 point = m.MultiplyPoint3x4(centre + offset);
                if (i > 0)
                {
                    Line(previous, point, c);
                }

                previous = point;
            }
        }

        private void Ball(Matrix4x4 m, Vector3 centre, float radius, Color32 c)
        {
            // The ball's outline as the camera sees it: a disc of its projected radius.
            if (!Project(m.MultiplyPoint3x4(centre), out Vector2 middle))
            {
                return;
            }

            Vector3 worldCentre = m.MultiplyPoint3x4(centre);
            Vector3 rim = worldCentre + (_camera.Transform.Up * (m.MultiplyVector(new Vector3(radius, 0f, 0f)).Magnitude));
            if (!Project(rim, out Vector2 edge))
            {
                return;
            }

            float r = (edge - middle).Magnitude;
            Vector2 last = middle + new Vector2(r, 0f);
            for (int i = 1; i <= CircleSegments; i++)
            {
                float angle = i * 2f * MathF.PI / CircleSegments;
                Vector2 next = middle + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
                Quad(middle, last, next, next, c);
                last = next;
            }
        }

        private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color32 color)
        {
            _list.AddQuad(_state, Vertex(a, color), Vertex(b, color), Vertex(c, color), Vertex(d, color));
        }

        private static DrawVertex Vertex(Vector2 p, Color32 c) => new(p.X, p.Y, 0f, 0.5f, 0.5f, c.R, c.G, c.B, c.A);
    }
}
