/*
 * Checks how a mesh derives bounds and normals, guards its arrays, validates input and keeps
 * submeshes apart, then how a skinned renderer applies blend shape weights. Each test builds a
 * small mesh whose expected values can be worked out by hand, with Triangle as the common start.
 */
using System;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshTests : EngineTestBase
{
    private static Mesh Triangle() => new()
    {
        Vertices = [new Vector3(0, 0, 0), new Vector3(0, 2, 0), new Vector3(4, 0, 1)],
        Triangles = [0, 1, 2],
    };

    [Fact]
    public void Bounds_AndNormals_AreRecalculated()
    {
        Mesh mesh = Triangle();

        // The corners span (0, 0, 0) to (4, 2, 1), so the size is the far corner and the centre is
        // half of it.
        Assert.Equal(new Vector3(2f, 1f, 0.5f), mesh.Bounds.Center);
        Assert.Equal(new Vector3(4f, 2f, 1f), mesh.Bounds.Size);

        var flat = new Mesh { Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right], Triangles = [0, 1, 2] };
        flat.RecalculateNormals();
        // Clockwise seen from -z (the camera side): the face looks back at the camera.
        Assert.Equal(Vector3.Back, flat.Normals[0]);
    }

    [Fact]
    public void Arrays_AreCopiesBothWays()
    {
        var vertices = new[] { Vector3.Zero, Vector3.Up, Vector3.Right };
        var mesh = new Mesh { Vertices = vertices };
        // Writes to the array that was passed in, then to the one the getter returned. Neither
        // write may reach the mesh.
        vertices[0] = Vector3.One;
        mesh.Vertices[1] = Vector3.One;

        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
        Assert.Equal(Vector3.Up, mesh.Vertices[1]);
    }

    [Fact]
    public void Invalid_DataIsRefused()
    {
        Mesh mesh = Triangle();

        // With three vertices the highest valid index is 2. The next line fails for another
        // reason: two indices do not make a whole triangle.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        Assert.Throws<ArgumentException>(() => mesh.Normals = new Vector3[2]);
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShapeFrame("s", 100f, new Vector3[2]));
    }

    [Fact]
    public void SubMeshes_KeepTheirOwnTriangles()
    {
        var mesh = new Mesh { Vertices = new Vector3[4] };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([1, 2, 3], 1);

        Assert.Equal(new[] { 1, 2, 3 }, mesh.GetTriangles(1));
        Assert.Equal(new[] { 0, 1, 2, 1, 2, 3 }, mesh.Triangles);
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(2));
    }

    [Fact]
    public void BlendShapes_AddWeightedOffsets()
    {
        Mesh mesh = Triangle();
        mesh.AddBlendShapeFrame("lift", 100f, [Vector3.Zero, new Vector3(0, 4, 0), Vector3.Zero]);
        SkinnedMeshRenderer renderer = new SceneObject("skin").AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;

        renderer.SetBlendShapeWeight(0, 50f);
        // The mesh has a single shape, so index 5 does not exist. Setting and reading it must not
        // throw; the weight reads 0 and one error is logged in total.
        renderer.SetBlendShapeWeight(5, 50f);

        Assert.Equal(50f, renderer.GetBlendShapeWeight(0));
        Assert.Equal(0f, renderer.GetBlendShapeWeight(5));
        // Vertex 1 starts at height 2 and gains half of the offset 4 at weight 50 of 100, giving
        // 4.
        Assert.Equal(new Vector3(0, 4, 0), renderer.BakeVertices()[1]);
        Assert.Equal(0, mesh.GetBlendShapeIndex("lift"));
        Assert.Equal(1, CountLogged(LogKind.Error));
    }
}
