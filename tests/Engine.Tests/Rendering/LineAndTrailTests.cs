/*
 * Checks the geometry that line and trail renderers put into the frame's draw list. The
 * constructor adds the camera before each test, Host.Step then runs frames, and the tests read the
 * vertices or the point count left behind.
 */
using System;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class LineAndTrailTests : EngineTestBase
{
    public LineAndTrailTests()
    {
        DrawFixture.OrthographicCamera();
    }

    /// <summary>
    /// Each point yields two neighbouring vertices, one per edge of the strip, so their distance in
    /// y is the width in pixels.
    /// </summary>
    private static float VertexHeightAt(int vertex) =>
        MathF.Abs(Graphics.FrameDrawList.Vertices[(vertex * 2) + 1].Y - Graphics.FrameDrawList.Vertices[vertex * 2].Y);

    [Fact]
    public void Line_IsAStripFacingTheCamera_WithBlendedWidthAndColour()
    {
        LineRenderer line = new SceneObject("line").AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.SetPositions([new Vector3(-2, 0, 0), new Vector3(0, 0, 0), new Vector3(2, 0, 0)]);
        line.StartWidth = 1f;
        line.EndWidth = 0.5f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;

        Host.Step(0.02f);

        DrawCommand draw = Graphics.FrameDrawList.Commands[^1];
        // Three points make two segments of two triangles each.
        Assert.Equal(2 * 6, draw.IndexCount);
        Assert.Equal(100f, VertexHeightAt(0), 2);
        // At 100 pixels per unit, the middle width of 0.75 gives 75.
        Assert.Equal(75f, VertexHeightAt(1), 2);
        Assert.Equal(50f, VertexHeightAt(2), 2);
        DrawVertex middle = Graphics.FrameDrawList.Vertices[2];
        // Half of 255 is 127.5, rounded up.
        Assert.Equal((128, 0, 128), (middle.R, middle.G, middle.B));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(3));
    }

    [Fact]
    public void Trail_AddsPointsAsItMoves_AndForgetsOldOnes()
    {
        var obj = new SceneObject("comet");
        TrailRenderer trail = obj.AddComponent<TrailRenderer>();
        trail.Time = 0.05f;
        trail.MinVertexDistance = 0.5f;

        Host.Step(0.02f);
        obj.Transform.Position = new Vector3(0.2f, 0f, 0f);
        Host.Step(0.02f);
        // A move of 0.2 is below the minimum distance of 0.5.
        Assert.Equal(1, trail.PositionCount);

        obj.Transform.Position = new Vector3(1f, 0f, 0f);
        Host.Step(0.02f);
        Assert.Equal(2, trail.PositionCount);

        trail.Emitting = false;
        // Four steps make 0.08 seconds, longer than the trail's 0.05.
        Host.Step(4, 0.02f);
        Assert.Equal(0, trail.PositionCount);
    }
}
