/*
 * Checks that mesh data is copied, not shared, when a mesh is built from another or when a filter
 * makes its own. The mesh tests start from Quad, change one side and then read the other. The
 * filter test follows one mesh through a template, an instance and a copy of that instance, so its
 * steps depend on their order.
 */
using System;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshCopyTests : EngineTestBase
{
    /// <summary>
    /// Builds a flat quad from two triangles that share the 0-2 diagonal, one per submesh.
    /// SubMeshCount is raised to 2 first so that index 1 exists when its triangles are set.
    /// </summary>
    private static Mesh Quad()
    {
        var mesh = new Mesh
        {
            Name = "Quad",
            Vertices = [Vector3.Zero, Vector3.Forward, new Vector3(1f, 0f, 1f), Vector3.Right],
            Uv = [Vector2.Zero, Vector2.Up, Vector2.One, Vector2.Right],
        };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([0, 2, 3], 1);
        mesh.RecalculateNormals();
        mesh.AddBlendShapeFrame("Lift", 100f, [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up]);
        return mesh;
    }

    [Fact]
    public void ACopy_HasEverything_AndSharesNothingThatCanChange()
    {
        Mesh source = Quad();
        var copy = new Mesh(source);

        Assert.Equal(source.Vertices, copy.Vertices);
        Assert.Equal(source.Normals, copy.Normals);
        Assert.Equal(source.Uv, copy.Uv);
        Assert.Equal(new[] { 0, 2, 3 }, copy.GetTriangles(1));
        Assert.Equal(source.Bounds, copy.Bounds);
        Assert.Equal("Lift", copy.GetBlendShapeName(0));

        copy.SetVertices([Vector3.One, Vector3.One, Vector3.One, Vector3.One]);
        copy.SetTriangles([3, 2, 1], 0);
        Assert.Equal(Vector3.Zero, source.Vertices[0]);
        Assert.Equal(new[] { 0, 1, 2 }, source.GetTriangles(0));
    }

    [Fact]
    public void SetVertices_AndSetNormals_WriteInPlace_OrActLikeTheProperties()
    {
        Mesh mesh = Quad();
        // Only vertex 1 moves, from height 0 to 3, so Bounds.Max.Y must become 3. The count stays
        // at four, which is why the normals survive.
        mesh.SetVertices([Vector3.Zero, new Vector3(0f, 3f, 1f), new Vector3(1f, 0f, 1f), Vector3.Right]);
        Assert.Equal(3f, mesh.Bounds.Max.Y);
        Assert.Equal(4, mesh.Normals.Length);

        mesh.SetNormals([Vector3.Down, Vector3.Down, Vector3.Down, Vector3.Down]);
        Assert.Equal(Vector3.Down, mesh.Normals[2]);
        Assert.Throws<ArgumentException>(() => mesh.SetNormals(new Vector3[3]));

        var grow = new Mesh { Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right] };
        grow.RecalculateNormals();
        grow.SetVertices(new Vector3[5]);
        Assert.Equal(5, grow.VertexCount);
        Assert.Empty(grow.Normals); // a new count drops the per-vertex arrays, as the property does
    }

    [Fact]
    public void AFiltersOwnMesh_IsMadeOnce_AndACopyOfTheFilterMakesItsOwnAgain()
    {
        Mesh shared = Quad();
        var template = Template.Create("Piece", root => root.AddComponent<MeshFilter>().SharedMesh = shared);

        SceneObject a = EngineObject.Instantiate(template);
        MeshFilter filter = a.GetComponent<MeshFilter>()!;
        Mesh own = filter.OwnMesh!;
        Assert.NotSame(shared, own);
        Assert.Same(own, filter.OwnMesh);
        Assert.Same(own, filter.SharedMesh);

        // By now the SharedMesh of a is its own mesh, so b starts out pointing at that mesh and
        // must make another when OwnMesh is read.
        SceneObject b = EngineObject.Instantiate(a);
        MeshFilter copied = b.GetComponent<MeshFilter>()!;
        Assert.Same(own, copied.SharedMesh);
        Assert.NotSame(own, copied.OwnMesh);

        // Assigning SharedMesh ends the earlier ownership, so the next OwnMesh read has to copy
        // again instead of handing out the shared mesh.
        filter.SharedMesh = shared;
        Assert.NotSame(shared, filter.OwnMesh);
        Assert.Null(new SceneObject("Empty").AddComponent<MeshFilter>().OwnMesh);
    }
}
