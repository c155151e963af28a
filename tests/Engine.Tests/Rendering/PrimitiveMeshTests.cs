/*
 * Checks that generated primitive meshes are geometrically sound and that a mesh survives copying
 * its template. The theory takes names from Shapes and Make turns each one into a mesh, so a new
 * shape needs an entry in both. The copy test goes through the drawing path instead: a camera, a
 * template, its instance, one host step, then the recorded draws.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests : EngineTestBase
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "cone", "disc" };

    /// <summary>
    /// A name without its own arm falls through to the disc, so a misspelt entry in Shapes would
    /// quietly test the disc again.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => PrimitiveMesh.Box(new Vector3(2f, 1f, 0.5f)),
        "sphere" => PrimitiveMesh.Sphere(0.5f, 12, 6),
        "cylinder" => PrimitiveMesh.Cylinder(0.5f, 0.5f, 2f, 8),
        "cone" => PrimitiveMesh.Cylinder(0.5f, 0f, 1f, 8),
        _ => PrimitiveMesh.Disc(1f, 16),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryPrimitive_HasUnitNormalsPointingOutOfItsMiddle_AndTrianglesOverItsVertices(string shape)
    {
        Mesh mesh = Make(shape);
        Vector3[] vertices = mesh.Vertices;
        Vector3[] normals = mesh.Normals;
        Assert.Equal(vertices.Length, normals.Length);
        Assert.Equal(vertices.Length, mesh.Uv.Length);
        Vector3 middle = mesh.Bounds.Center;
        for (int i = 0; i < vertices.Length; i++)
        {
            Assert.Equal(1f, normals[i].Magnitude, 3);
            // Zero is allowed: a disc's middle lies in its own plane, at right angles to its
            // normals. The small negative bound absorbs rounding.
            Assert.True(Vector3.Dot(normals[i], vertices[i] - middle) >= -1e-4f, shape + " vertex " + i);
        }

        int[] triangles = mesh.Triangles;
        Assert.True(triangles.Length > 0 && triangles.Length % 3 == 0);
        Assert.All(triangles, index => Assert.InRange(index, 0, vertices.Length - 1));
    }

    [Fact]
    public void ACopiedMeshFilter_KeepsItsMesh_AndTheCopyDraws()
    {
        DrawFixture.OrthographicCamera();
        Mesh mesh = PrimitiveMesh.Box(Vector3.One);
        SceneObject template = Template.Create("Crate", root =>
        {
            root.AddComponent<MeshFilter>().SharedMesh = mesh;
            root.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Unlit/Color")!);
        });

        SceneObject copy = EngineObject.Instantiate(template);
        Assert.Same(mesh, copy.GetComponent<MeshFilter>()!.SharedMesh);
        Host.Step();
        Assert.Single(DrawFixture.Draws());
    }
}
