/*
 * Tests terrain heights from the raw samples up to collision and drawing. TerrainData holds the
 * height grid and answers queries in its own space; Terrain and TerrainCollider both refer to it
 * and add the object's position. The first two tests use the data alone, the third compares all
 * three, and the last runs a host step and counts triangles in the frame's draw list.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

using Engine.Physics;

public sealed class TerrainTests : EngineTestBase
{
    public TerrainTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void Heights_AreNormalisedSamples_ReadBackAndClamped()
    {
        var data = new TerrainData { HeightmapResolution = 5, Size = new Vector3(8f, 10f, 4f) };
        // Five samples span four cells, so the spacing is 8 / 4 = 2 along x and 4 / 4 = 1 along z.
        // The y scale is the full height.
        Assert.Equal(new Vector3(2f, 10f, 1f), data.HeightmapScale);
        // The array is indexed [y, x], so the first row goes to y = 2. Samples are clamped to 0..1
        // and read back times 10: 0.5 gives 5, 2 gives 10, -1 gives 0.
        data.SetHeights(1, 2, new float[,] { { 0.5f, 2f }, { -1f, 0.25f } });
        Assert.Equal(5f, data.GetHeight(1, 2));
        Assert.Equal(10f, data.GetHeight(2, 2));
        Assert.Equal(0f, data.GetHeight(1, 3));
        Assert.Equal(2.5f, data.GetHeight(2, 3));
        // Coordinates outside the grid are clamped to its edge, here to sample (0, 4), which was
        // never set.
        Assert.Equal(0f, data.GetHeight(-5, 99));
        float[,] block = data.GetHeights(1, 2, 2, 2);
        Assert.Equal(new float[,] { { 0.5f, 1f }, { 0f, 0.25f } }, block);
        // Writing is strict where reading clamps: a 2 by 2 block at (4, 4) would need a sixth row
        // and column.
        Assert.Throws<System.ArgumentOutOfRangeException>(() => data.SetHeights(4, 4, new float[2, 2]));

        // A new resolution discards the old samples; this one stood at 5 before.
        data.HeightmapResolution = 9;
        Assert.Equal(0f, data.GetHeight(1, 2));
    }

    [Fact]
    public void InterpolatedHeightAndNormal_FollowTheSurfaceTriangles()
    {
        // A plane rising 1 in 4 along x: every sample x / 4 (heights in units of Size.Y = 4).
        var data = new TerrainData { HeightmapResolution = 5, Size = new Vector3(16f, 4f, 16f) };
        var heights = new float[5, 5];
        for (int y = 0; y < 5; y++)
        {
            for (int x = 0; x < 5; x++)
            {
                heights[y, x] = x / 4f;
            }
        }

        data.SetHeights(0, 0, heights);
        Assert.Equal(1f, data.GetInterpolatedHeight(0.25f, 0.6f), 4);
        Assert.Equal(2.5f, data.GetInterpolatedHeight(0.625f, 0.1f), 4);
        // Positions are fractions of the terrain's size, and 2 is clamped to the far edge.
        Assert.Equal(4f, data.GetInterpolatedHeight(2f, 0.5f), 4);
        Vector3 normal = data.GetInterpolatedNormal(0.5f, 0.5f);
        Assert.True(Vector3.Approximately(new Vector3(-1f, 4f, 0f).Normalized, normal, 1e-4f), normal.ToString());
        // The slope is 4 up over 16 along, so the angle is atan(0.25), about 14.04 degrees.
        Assert.Equal(14.036f, data.GetSteepness(0.5f, 0.5f), 2);

        // One raised corner (1, 0): the cell splits along (0, 0)-(1, 1), so only the triangle holding that corner rises.
        var bump = new TerrainData { HeightmapResolution = 2, Size = new Vector3(1f, 1f, 1f) };
        bump.SetHeights(1, 0, new float[,] { { 1f } });
        Assert.Equal(1f, bump.GetInterpolatedHeight(1f, 0f), 4);
        // Inside the raised triangle the height is x - y = 0.8. Bilinear blending would give 0.9 *
        // 0.9 = 0.81 here and 0.25 at the cell's middle, where the triangles give 0.
        Assert.Equal(0.8f, bump.GetInterpolatedHeight(0.9f, 0.1f), 4);
        Assert.Equal(0.5f, bump.GetInterpolatedHeight(0.75f, 0.25f), 4);
        Assert.Equal(0f, bump.GetInterpolatedHeight(0.5f, 0.5f), 4);
        Assert.Equal(0f, bump.GetInterpolatedHeight(0.25f, 0.75f), 4);
    }

    [Fact]
    public void SampleHeight_AndTheColliderAgreeWithTheDataUnderThePlacement()
    {
        var data = new TerrainData { HeightmapResolution = 9, Size = new Vector3(20f, 5f, 20f) };
        var heights = new float[9, 9];
        for (int y = 0; y < 9; y++)
        {
            for (int x = 0; x < 9; x++)
            {
                heights[y, x] = (x + y) / 16f;
            }
        }

        data.SetHeights(0, 0, heights);
        var obj = new SceneObject("Ground");
        obj.Transform.Position = new Vector3(-10f, 3f, -10f);
        Terrain terrain = obj.AddComponent<Terrain>();
        terrain.TerrainData = data;
        obj.AddComponent<TerrainCollider>().TerrainData = data;
        Assert.Same(terrain, Terrain.ActiveTerrain);

        var probe = new Vector3(2.5f, 50f, -1f);
        // The probe minus the terrain's position is 12.5 along x and 9 along z, divided by the
        // size of 20 to get fractions.
        float expected = data.GetInterpolatedHeight(12.5f / 20f, 9f / 20f);
        Assert.Equal(expected, terrain.SampleHeight(probe), 4);
        Assert.True(Physics.Raycast(probe, Vector3.Down, out RaycastHit hit));
        // The ray hit is in world space and includes the terrain's y of 3; SampleHeight leaves it
        // out.
        Assert.Equal(3f + expected, hit.Point.Y, 3);
        Assert.True(hit.TriangleIndex >= 0);

        // Changing heights reaches the collider without any step.
        data.SetHeights(0, 0, new float[9, 9]);
        Assert.True(Physics.Raycast(probe, Vector3.Down, out hit));
        Assert.Equal(3f, hit.Point.Y, 3);
        Assert.Equal(0f, terrain.SampleHeight(probe), 4);
    }

    [Fact]
    public void Terrain_DrawsAsALitMesh()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(5f, 20f, -15f);
        cameraObject.Transform.LookAt(new Vector3(5f, 0f, 5f));
        cameraObject.AddComponent<Camera>();
        new SceneObject("Sun").AddComponent<Light>().Type = LightType.Directional;
        var data = new TerrainData { HeightmapResolution = 11, Size = new Vector3(10f, 2f, 10f) };
        var obj = new SceneObject("Ground");
        obj.AddComponent<Terrain>().TerrainData = data;

        Host.Step(0.02f);
        int triangles = 0;
        foreach (DrawCommand command in Graphics.FrameDrawList.Commands)
        {
            if (command.Kind == DrawCommandKind.Draw && command.Material == Terrain.DefaultMaterial)
            {
                Assert.Equal(ShaderProgram.Lit, command.Program);
                triangles += command.IndexCount / 3;
            }
        }

        // Eleven samples a side make 10 by 10 cells of two triangles. The sum runs over all
        // matching draws, so it holds however the mesh is split, but only while the whole ground
        // is in view and uncut.
        Assert.Equal(10 * 10 * 2, triangles);
        Assert.True(obj.GetComponent<Terrain>()!.IsVisible);
    }
}
