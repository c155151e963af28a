/*
 * Tests an operator that edits a mesh through working arrays. Init gives the operator's filter its
 * own copy of the mesh, edits go into OperateVertices, and ApplyMesh writes them to that copy,
 * while CacheVertices and CacheNormals keep the starting state. The tests build a flat grid, hang
 * it on an object with Ground, call Init before editing, and then read either the working array or
 * the applied mesh. Height edits come in two modes: one sets the local y, the other raises along
 * the normals by a curve.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class MeshOperatorTests : GameTestBase
{
    /// <summary>A flat grid of (n + 1) x (n + 1) vertices one unit apart on x and z from the origin, facing up.</summary>
    private static Mesh Grid(int n, bool normals = true)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int z = 0; z <= n; z++)
        {
            for (int x = 0; x <= n; x++)
            {
                vertices.Add(new Vector3(x, 0f, z));
            }
        }

        for (int z = 0; z < n; z++)
        {
            for (int x = 0; x < n; x++)
            {
                int i = (z * (n + 1)) + x;
                // The order of the corners makes both triangles of a cell face up; turning it
                // round would flip the normals. With n = 4 the first cell gives 0, 5, 6 and 0, 6,
                // 1.
                triangles.AddRange(new[] { i, i + n + 1, i + n + 2, i, i + n + 2, i + 1 });
            }
        }

        var mesh = new Mesh { Name = "Grid", Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        if (normals)
        {
            mesh.RecalculateNormals();
        }

        return mesh;
    }

    /// <summary>
    /// Must match the order in which Grid adds vertices, x running fastest. With n = 4, (2, 1) is 1
    /// x 5 + 2 = 7.
    /// </summary>
    private static int Index(int x, int z, int n = 4) => (z * (n + 1)) + x;

    /// <summary>
    /// The operator is returned before Init and without a filter assigned, so a test can still set
    /// the curve or the transform first.
    /// </summary>
    private static (MeshOperator Operator, MeshFilter Filter) Ground(Mesh mesh, string name = "Ground")
    {
        var ground = new SceneObject(name);
        MeshFilter filter = ground.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        ground.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Standard")!);
        MeshOperator op = ground.AddComponent<MeshOperator>();
        return (op, filter);
    }

    /// <summary>
    /// OffsetVertices adds to a vertex, ChangeVertices replaces its position and, if given one, its
    /// normal. A second filter on the same shared mesh shows that other users of it see no change.
    /// </summary>
    [Fact]
    public void Edits_StayInTheWorkingCopies_UntilApplied_AndOnlyTheOperatorsOwnMeshChanges()
    {
        Mesh shared = Grid(4);
        (MeshOperator op, MeshFilter filter) = Ground(shared);
        var other = new SceneObject("Other").AddComponent<MeshFilter>();
        other.SharedMesh = shared;

        op.Init();
        Assert.Same(filter, op.MeshFilter); // taken from its own object
        Assert.NotSame(shared, filter.SharedMesh);
        Assert.Equal(25, op.Length);

        op.OffsetVertices(Index(1, 1), new Vector3(0f, 2f, 0f));
        op.ChangeVertices(Index(2, 2), new Vector3(2f, -1f, 2f));
        op.ChangeVertices(Index(3, 3), new Vector3(3f, 1f, 3f), Vector3.Right);
        Mesh own = filter.SharedMesh!;
        Assert.Equal(0f, own.Vertices[Index(1, 1)].Y); // not written yet

        op.ApplyMesh();
        Assert.Equal(new Vector3(1f, 2f, 1f), own.Vertices[Index(1, 1)]);
        Assert.Equal(new Vector3(2f, -1f, 2f), own.Vertices[Index(2, 2)]);
        Assert.Equal(Vector3.Right, own.Normals[Index(3, 3)]);
        Assert.Equal(Vector3.Up, own.Normals[Index(2, 2)]); // normals are written as edited, not recalculated
        // ApplyMesh also renews the bounds, which were flat before the edits.
        Assert.Equal(2f, own.Bounds.Max.Y);
        Assert.Equal(-1f, own.Bounds.Min.Y);

        Assert.All(shared.Vertices, v => Assert.Equal(0f, v.Y));
        Assert.Same(shared, other.SharedMesh);
        Assert.All(op.CacheVertices, v => Assert.Equal(0f, v.Y));

        // The grid has 25 vertices, so 25 is the first index past the end; both ends of the range
        // are checked.
        Assert.Throws<ArgumentOutOfRangeException>(() => op.OffsetVertices(25, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => op.ChangeVertices(-1, Vector3.One));
    }

    /// <summary>
    /// The centre is given in world space: with the object at x = 10 and scale 2, x = 14 becomes
    /// (14 - 10) / 2 = 2. The second call lands at 2.005, hits no vertex and must not snap to the
    /// nearest.
    /// </summary>
    [Fact]
    public void SetValue_WithRadius0_SetsOnlyTheVertexExactlyAtTheCentre_ConvertedIntoTheMeshsSpace()
    {
        (MeshOperator op, MeshFilter filter) = Ground(Grid(4));
        filter.Transform.Position = new Vector3(10f, 0f, 0f);
        filter.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        op.Init();

        op.ChangeVerticesHeight(new Vector3(14f, 0f, 4f), 0f, 3f, MeshOperatorVertexMode.SetValue); // local (2, 0, 2)
        op.ChangeVerticesHeight(new Vector3(14.01f, 0f, 4f), 0f, 5f, MeshOperatorVertexMode.SetValue); // next to a vertex: none
        op.ApplyMesh();

        Vector3[] vertices = filter.SharedMesh!.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            Assert.Equal(i == Index(2, 2) ? 3f : 0f, vertices[i].Y);
        }

        // A wider patch sets the local y of all it reaches, keeping x and z.
        op.ChangeVerticesHeight(new Vector3(14f, 0f, 4f), 1f, -0.5f, MeshOperatorVertexMode.SetValue);
        Assert.Equal(new Vector3(2f, -0.5f, 1f), op.OperateVertices[Index(2, 1)]);
        Assert.Equal(0f, op.OperateVertices[Index(3, 3)].Y);
    }

    /// <summary>
    /// The straight curve from 1 to 0 makes the expected heights easy to work out: the raise is the
    /// height times 1 minus the squared share of the radius.
    /// </summary>
    [Fact]
    public void Offset_RaisesAlongTheNormalsByTheCurveOfTheSquaredDistance_AndOverlapsKeepTheHigherBump()
    {
        (MeshOperator op, _) = Ground(Grid(4));
        op.ChangeNormalHeightCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        op.Init();

        op.ChangeVerticesHeight(new Vector3(2f, 0f, 2f), 2f, 1f);
        Assert.Equal(1f, op.OperateVertices[Index(2, 2)].Y, 5);
        Assert.Equal(0.75f, op.OperateVertices[Index(3, 2)].Y, 5); // (1 / 2)^2 = 0.25 along the curve
        Assert.Equal(0f, op.OperateVertices[Index(4, 2)].Y, 5); // on the rim
        Assert.Equal(0f, op.OperateVertices[Index(0, 0)].Y, 5); // outside

        // A second bump of the same height next to the first: each vertex keeps the larger raise, not the sum.
        op.ChangeVerticesHeight(new Vector3(3f, 0f, 2f), 2f, 1f);
        Assert.Equal(1f, op.OperateVertices[Index(2, 2)].Y, 5);
        Assert.Equal(1f, op.OperateVertices[Index(3, 2)].Y, 5);
        Assert.Equal(0.75f, op.OperateVertices[Index(4, 2)].Y, 5);

        // A lower bump changes nothing, and a bump never lowers.
        op.ChangeVerticesHeight(new Vector3(2f, 0f, 2f), 2f, 0.5f);
        op.ChangeVerticesHeight(new Vector3(2f, 0f, 2f), 2f, -3f);
        Assert.Equal(1f, op.OperateVertices[Index(2, 2)].Y, 5);

        // With radius 0 the vertex at the centre takes the full height, not NaN.
        op.ChangeVerticesHeight(new Vector3(0f, 0f, 0f), 0f, 2f);
        Assert.Equal(new Vector3(0f, 2f, 0f), op.OperateVertices[Index(0, 0)]);
        Assert.Equal(0f, op.OperateVertices[Index(1, 0)].Y);
    }

    /// <summary>
    /// The curve is usable on a new component without Init. Near the centre it must stay above 0.99
    /// at 0.05, where a straight line would already be down to 0.95.
    /// </summary>
    [Fact]
    public void TheDefaultCurve_IsFlatAtBothEnds()
    {
        var op = new SceneObject("Op").AddComponent<MeshOperator>();
        Assert.Equal(1f, op.ChangeNormalHeightCurve.Evaluate(0f));
        Assert.Equal(0.5f, op.ChangeNormalHeightCurve.Evaluate(0.5f), 4);
        Assert.Equal(0f, op.ChangeNormalHeightCurve.Evaluate(1f));
        Assert.True(op.ChangeNormalHeightCurve.Evaluate(0.05f) > 0.99f);
    }

    /// <summary>
    /// Raising along the normals needs them, so Init works them out when the mesh has none. The
    /// radius of 0.5 reaches only vertex 4, the middle of the 3 x 3 grid, as its neighbours are 1
    /// away.
    /// </summary>
    [Fact]
    public void AMeshWithoutNormals_GetsThemFromItsTriangles_AndNoMeshIsAnError()
    {
        (MeshOperator op, MeshFilter filter) = Ground(Grid(2, normals: false));
        op.Init();
        Assert.All(op.CacheNormals, n => Assert.Equal(Vector3.Up, n));
        op.ChangeVerticesHeight(new Vector3(1f, 0f, 1f), 0.5f, 2f);
        op.ApplyMesh();
        Assert.Equal(new Vector3(1f, 2f, 1f), filter.SharedMesh!.Vertices[4]);

        // With no mesh filter, Init, ApplyMesh and the height edit must pass without an exception
        // and log one error between them. An edit by index still throws, as no index is valid.
        var bare = new SceneObject("Bare").AddComponent<MeshOperator>();
        bare.Init();
        bare.ApplyMesh();
        bare.ChangeVerticesHeight(Vector3.Zero, 1f, 1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => bare.OffsetVertices(0, Vector3.One));
        Assert.Equal(1, CountLogged(LogKind.Error));
    }
}
