/*
 * Checks how debug lines and gizmos are recorded as shapes, how long they last and how they become
 * overlay geometry. Shapes come from direct Debug and Gizmos calls or from GizmoDrawer, whose
 * callback runs during Host.Step; the results are then read from DebugDraw.Shapes or the frame's
 * draw list. Recording is off until a test sets DebugDraw.Enabled, and this has to happen before
 * the shapes are issued.
 */
using System;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Rendering;

namespace Engine.Tests.Debugging;

public class DebugDrawTests : EngineTestBase
{
    public DebugDrawTests()
    {
        // xUnit constructs the class anew for each test, so each one gets its own tagged camera.
        DrawFixture.OrthographicCamera().SceneObject.Tag = Tags.MainCamera;
    }

    [Fact]
    public void Off_RecordsAndDrawsNothing_AndRunsNoGizmoPass()
    {
        GizmoDrawer drawer = new SceneObject("drawer").AddComponent<GizmoDrawer>();
        Host.Step(0.02f);

        Debug.DrawLine(Vector3.Zero, Vector3.One);
        Host.Step(0.02f);

        Assert.False(DebugDraw.Enabled);
        Assert.Equal(0, DebugDraw.Shapes.Length);
        // Zero passes shows that the callback itself is skipped while drawing is off, not merely
        // that its shapes are dropped.
        Assert.Equal(0, drawer.Passes);
        Assert.Empty(DrawFixture.Draws());
    }

    [Fact]
    public void GizmoPass_RecordsUnderTheColourAndMatrix_ThenResetsThemForTheNextScript()
    {
        DebugDraw.Enabled = true;
        GizmoDrawer first = new SceneObject("first").AddComponent<GizmoDrawer>();
        first.Offset = new Vector3(5f, 0f, 0f);
        first.Tint = Color.Red;
        new SceneObject("second").AddComponent<GizmoDrawer>();

        // Two frames run, yet four shapes remain: two drawers times a cube and an icon. Each
        // frame's gizmos replace those of the frame before.
        Host.Step(0.02f);
        Host.Step(0.02f);

        ReadOnlySpan<DebugShape> shapes = DebugDraw.Shapes;
        Assert.Equal(4, shapes.Length);
        Assert.Equal(DebugShapeKind.WireCube, shapes[0].Kind);
        Assert.Equal(Color.Red, shapes[0].Color);
        // The cube's own centre (1, 0, 0) is moved by the offset of 5 at recording time, giving X
        // = 6.
        Assert.Equal(new Vector3(6f, 0f, 0f), shapes[0].WorldCenter);
        Assert.Equal(DebugShapeKind.Icon, shapes[1].Kind);
        Assert.Equal("marker", shapes[1].Icon);
        // The second drawer sets no tint, so white shows that the first one's red was not carried
        // over.
        Assert.Equal(Color.White, shapes[2].Color);
        Assert.Equal(new Vector3(1f, 0f, 0f), shapes[2].WorldCenter);
        Assert.Equal(1, first.Passes - 1);
    }

    [Fact]
    public void DebugLines_LastTheirFrame_OrTheirSecondsOfRealTime()
    {
        DebugDraw.Enabled = true;
        Debug.DrawLine(Vector3.Zero, Vector3.Right, Color.Green);
        Debug.DrawRay(Vector3.Zero, Vector3.Up * 2f, Color.Blue, duration: 0.05f);

        Host.Step(0.02f);
        Assert.Equal(2, DebugDraw.Shapes.Length);
        // A ray is stored as a segment, its end being start plus direction: zero plus (0, 2, 0).
        Assert.Equal(new Vector3(0f, 2f, 0f), DebugDraw.Shapes[1].WorldTo);

        // At 0.04 s the timed ray is still due; at 0.06 s its 0.05 s are over.
        Host.Step(0.02f);
        Assert.Equal(1, DebugDraw.Shapes.Length);
        Host.Step(0.02f);
        Assert.Equal(0, DebugDraw.Shapes.Length);
    }

    [Fact]
    public void Overlay_DrawsOverEverything_LinesTwoPixelsWide()
    {
        DebugDraw.Enabled = true;
        Debug.DrawLine(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), new Color(1f, 1f, 0f, 1f));
        Gizmos.DrawWireCube(Vector3.Zero, Vector3.One);

        Host.Step(0.02f);

        DrawCommand overlay = Assert.Single(DrawFixture.Draws());
        // One line and the cube's 12 edges make 13 segments, each a quad of two triangles with 6
        // indices: 78 in a single draw.
        Assert.Equal((1 + 12) * 6, overlay.IndexCount);
        ReadOnlySpan<DrawVertex> v = Graphics.FrameDrawList.Vertices;
        ReadOnlySpan<int> indices = Graphics.FrameDrawList.Indices;
        // Indices 0 and 2 of the first quad name opposite corners, so their X distance is the
        // line's length and their Y distance its thickness. Two world units span 200 pixels here.
        DrawVertex a = v[indices[overlay.FirstIndex]];
        DrawVertex c = v[indices[overlay.FirstIndex + 2]];
        Assert.Equal(200f, MathF.Abs(c.X - a.X), 3);
        Assert.Equal(2f, MathF.Abs(c.Y - a.Y), 3);
        Assert.Equal((255, 255, 0), (a.R, a.G, a.B));
    }

    private sealed class GizmoDrawer : ScriptComponent
    {
        public Vector3 Offset { get; set; } = Vector3.Zero;

        /// <summary>
        /// Null leaves Gizmos.Color as the pass found it, which lets a test observe the reset.
        /// </summary>
        public Color? Tint { get; set; }

        public int Passes { get; private set; }

        protected override void OnDrawGizmos()
        {
            base.OnDrawGizmos();
            Passes++;
            if (Tint is Color tint)
            {
                Gizmos.Color = tint;
            }

            // The matrix must be set before the draw calls, as shapes are recorded under the one
            // in force at that moment.
            Gizmos.Matrix = Matrix4x4.Translate(Offset);
            Gizmos.DrawWireCube(new Vector3(1f, 0f, 0f), Vector3.One);
            Gizmos.DrawIcon(Vector3.Zero, "marker");
        }
    }
}
