/*
 * Checks how a camera converts between world, viewport and screen coordinates, and what its view
 * rectangle, Main lookup and frustum planes give. MakeCamera builds each camera on a new scene
 * object, and AssertClose compares the resulting vectors. The expected pixels assume a screen of
 * 1080 by 1920 that no test here sets. Screen and viewport origins lie at the bottom left, and z
 * carries the distance in front of the camera.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests : EngineTestBase
{
    /// <summary>
    /// OrthographicSize is half the view's height, so 5 shows 10 units vertically. Both projections
    /// get their settings, and the flag picks which one counts. The default tag makes the camera a
    /// candidate for Camera.Main; pass another to keep it out.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, bool orthographic, string tag = "MainCamera")
    {
        var obj = new SceneObject("Camera") { Tag = tag };
        obj.Transform.Position = position;
        Camera camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 5f;
        camera.FieldOfView = 90f;
        return camera;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        // The distance spans x, y and z together, so an error in depth counts as much as one in
        // pixels.
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, "expected " + expected.ToString("F4") + ", got " + actual.ToString("F4"));
    }

    [Fact]
    public void Orthographic_WorldToScreen_MapsTheViewToThePixels()
    {
        Camera camera = MakeCamera(new Vector3(0f, 0f, -10f), true);
        // The half width follows from the aspect: 5 * 1080 / 1920 = 2.8125 units.
        float halfWidth = 5f * 1080f / 1920f;

        // The camera stands at z = -10, so the origin has depth 10 and a point at z = 3 has depth
        // 13.
        AssertClose(new Vector3(540f, 960f, 10f), camera.WorldToScreenPoint(Vector3.Zero));
        AssertClose(new Vector3(1080f, 1920f, 13f), camera.WorldToScreenPoint(new Vector3(halfWidth, 5f, 3f)));
        // Viewport x and y run from 0 to 1, while z stays in world units.
        AssertClose(new Vector3(0f, 0f, 10f), camera.WorldToViewportPoint(new Vector3(-halfWidth, -5f, 0f)));
    }

    [Fact]
    public void Perspective_WorldToViewport_FollowsTheFieldOfView()
    {
        Camera camera = MakeCamera(Vector3.Zero, false);

        // 90 degrees vertically: a point as high as it is far sits on the top edge.
        AssertClose(new Vector3(0.5f, 1f, 2f), camera.WorldToViewportPoint(new Vector3(0f, 2f, 2f)));
        // A point on the view axis stays at the centre whatever its depth.
        AssertClose(new Vector3(0.5f, 0.5f, 7f), camera.WorldToViewportPoint(new Vector3(0f, 0f, 7f)));
    }

    [Theory]
    [InlineData(true, 100f, 1700f, 10f)]
    [InlineData(true, 0f, 0f, 0.5f)]
    [InlineData(false, 100f, 1700f, 10f)]
    [InlineData(false, 900f, 300f, 55f)]
    public void ScreenToWorld_IsTheInverseOfWorldToScreen(bool orthographic, float x, float y, float depth)
    {
        Camera camera = MakeCamera(new Vector3(1f, 2f, -10f), orthographic);
        // A turn about all three axes makes a swapped or dropped axis show up, which an unrotated
        // camera could hide.
        camera.Transform.Rotation = Quaternion.Euler(10f, 20f, 5f);
        var screen = new Vector3(x, y, depth);

        Vector3 world = camera.ScreenToWorldPoint(screen);

        // Pixels run into the hundreds, so rounding errors are larger here than in world units and
        // the tolerance is wider.
        AssertClose(screen, camera.WorldToScreenPoint(world), 0.05f);
        // The detour through the viewport must reach the same world point, so
        // ScreenToViewportPoint has to keep the depth.
        AssertClose(world, camera.ViewportToWorldPoint(camera.ScreenToViewportPoint(screen)), 1e-3f);
    }

    [Fact]
    public void ScreenPointToRay_StartsOnTheNearPlaneAndPointsThroughThePixel()
    {
        Camera perspective = MakeCamera(Vector3.Zero, false);
        Ray centre = perspective.ScreenPointToRay(new Vector3(540f, 960f, 0f));
        // No test value sets the near plane here: 0.3 is the camera's default, and changing that
        // default breaks this line.
        AssertClose(new Vector3(0f, 0f, 0.3f), centre.Origin);
        AssertClose(Vector3.Forward, centre.Direction);

        Ray corner = perspective.ScreenPointToRay(new Vector3(1080f, 1920f, 0f));
        Vector3 far = corner.GetPoint(10f);
        // Only x and y matter, since the depth depends on how far along the ray the point was
        // taken; z is overwritten to match.
        AssertClose(new Vector3(1f, 1f, 1f), perspective.WorldToViewportPoint(far) with { Z = 1f }, 1e-3f);

        Camera orthographic = MakeCamera(new Vector3(0f, 0f, -10f), true, "Untagged");
        Ray parallel = orthographic.ScreenPointToRay(new Vector3(0f, 960f, 0f));
        AssertClose(Vector3.Forward, parallel.Direction);
        // Orthographic rays differ in origin, not in direction: pixel 0 starts at the left edge, x
        // = -2.8125.
        Assert.Equal(-5f * 1080f / 1920f, parallel.Origin.X, 3);
    }

    [Fact]
    public void ViewportRectAndTarget_DefineThePixels()
    {
        Camera camera = MakeCamera(Vector3.Zero, true);
        // The rectangle is in fractions of the target: x = 0.5 * 1080 = 540 and height = 0.25 *
        // 1920 = 480.
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 0.25f);

        Assert.Equal(new Rect(540f, 0f, 540f, 480f), camera.PixelRect);
        Assert.Equal(540f / 480f, camera.Aspect, 4);
        // The view's centre lands in the middle of the rectangle, not of the screen: 540 + 270 =
        // 810 and 0 + 240 = 240.
        AssertClose(new Vector3(810f, 240f, 3f), camera.WorldToScreenPoint(new Vector3(0f, 0f, 3f)));

        // With a target texture the same fractions apply to its 200 by 100 pixels instead of the
        // screen.
        camera.TargetTexture = new RenderTexture(200, 100);
        Assert.Equal(new Rect(100f, 0f, 100f, 25f), camera.PixelRect);
    }

    [Fact]
    public void Main_IsTheFirstEnabledTaggedCamera()
    {
        // Created first, so Main has to pass over it for its tag and not merely take the oldest
        // camera.
        Camera untagged = MakeCamera(Vector3.Zero, true, "Untagged");
        Camera first = MakeCamera(Vector3.Zero, true);
        Camera second = MakeCamera(Vector3.Zero, true);

        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        // Deactivating the object must count like disabling the component; both also drop the
        // camera from AllCameras.
        second.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.Equal(new[] { untagged }, Camera.AllCameras);
    }

    [Fact]
    public void FrustumPlanes_AndBoxTest()
    {
        Camera camera = MakeCamera(new Vector3(0f, 0f, -10f), true);
        // From z = -10 the near plane falls at z = -9 and the far plane at z = 90.
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 100f;

        Plane[] planes = GeometryUtility.CalculateFrustumPlanes(camera);

        Assert.Equal(6, planes.Length);
        // Left plane: x = -2.8125, normal pointing in (+x).
        Assert.Equal(1f, planes[0].Normal.X, 4);
        // A point on the plane satisfies normal * point + distance = 0, here -2.8125 + 2.8125.
        Assert.Equal(2.8125f, planes[0].Distance, 3);
        // Near plane one unit in front of the camera.
        Assert.Equal(0f, planes[4].GetDistanceToPoint(new Vector3(0f, 0f, -9f)), 3);
        Assert.True(GeometryUtility.TestPlanesAABB(planes, new Bounds(Vector3.Zero, Vector3.One)));
        // The box's centre lies outside the edge at 2.8125, but part of it reaches in.
        Assert.True(GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(3f, 0f, 0f), Vector3.One)), "a box across the edge counts");
        Assert.False(GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(4f, 0f, 0f), Vector3.One)));
        Assert.False(GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(0f, 0f, -12f), Vector3.One)), "behind the camera");
        Assert.False(GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(0f, 0f, 95f), Vector3.One)), "past the far plane");
    }
}
