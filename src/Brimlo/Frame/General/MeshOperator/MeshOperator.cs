using System;
using System.Globalization;
using Engine;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// Deforms a mesh at run time: <see cref="Init"/> keeps the mesh's starting vertices and normals,
/// the edits change working copies, and <see cref="ApplyMesh"/> writes those back.
/// </summary>
/// <remarks>
/// <para>The mesh edited is the filter's own copy (<see cref="MeshFilter.OwnMesh"/>), so other objects
/// drawing the same mesh asset keep its shape. Only <see cref="Init"/> applies by itself; after the
/// other edits the caller calls <see cref="ApplyMesh"/> (once for a batch of edits). Normals are
/// written as edited, never recalculated; a mesh without normals gets them calculated from its
/// triangles by <see cref="Init"/>, since raising a patch follows them.</para>
/// <para>An index outside the vertices read by <see cref="Init"/> is refused with
/// <see cref="ArgumentOutOfRangeException"/>. <see cref="MeshFilter"/> left unset is taken from the
/// entity's own object.</para>
/// </remarks>
public class MeshOperator : GameEntity
{
    /// <summary>Height factor of a raised patch by (distance / radius) squared: 1 at the centre down to 0 at the rim unless set.</summary>
    public AnimationCurve ChangeNormalHeightCurve = new(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));

    /// <summary>The filter whose mesh is deformed.</summary>
    public MeshFilter? MeshFilter;

    /// <summary>The vertex positions read by <see cref="Init"/>; never changed afterwards.</summary>
    public Vector3[] CacheVertices = [];

    /// <summary>The normals read by <see cref="Init"/>; never changed afterwards.</summary>
    public Vector3[] CacheNormals = [];

    /// <summary>The number of vertices read by <see cref="Init"/>.</summary>
    public int Length;

    /// <summary>Working positions, written to the mesh by <see cref="ApplyMesh"/>.</summary>
    public Vector3[] OperateVertices = [];

    /// <summary>Working normals, written to the mesh by <see cref="ApplyMesh"/>.</summary>
    public Vector3[] OperateNormals = [];

    private Mesh? _mesh;

    /// <summary>Reads the filter's own mesh as the starting shape and working copies, then applies it; an error is logged when there is no mesh.</summary>
    public virtual void Init()
    {
        if (MeshFilter.IsMissing())
        {
            MeshFilter = GetComponent<MeshFilter>();
        }

        Mesh? mesh = MeshFilter.IsAlive() ? MeshFilter!.OwnMesh : null;
        if (mesh.IsMissing())
        {
            Error("No mesh to operate on: set MeshFilter to a filter with a mesh.");
            return;
        }

        Vector3[] vertices = mesh!.Vertices;
        Vector3[] normals = mesh.Normals;
        if (normals.Length != vertices.Length)
        {
            mesh.RecalculateNormals();
            normals = mesh.Normals;
        }

        _mesh = mesh;
        CacheVertices = vertices;
        CacheNormals = normals;
        Length = vertices.Length;
        OperateVertices = (Vector3[])vertices.Clone();
        OperateNormals = (Vector3[])normals.Clone();
        ApplyMesh();
    }

    /// <summary>Moves one working vertex by <paramref name="offset"/>.</summary>
    public virtual void OffsetVertices(int index, Vector3 offset)
    {
        CheckIndex(index);
        OperateVertices[index] += offset;
    }

    /// <summary>Sets one working vertex, and its normal when one is given.</summary>
    public virtual void ChangeVertices(int index, Vector3 position, Vector3? normal = null)
    {
        CheckIndex(index);
        OperateVertices[index] = position;
        if (normal is Vector3 value)
        {
            OperateNormals[index] = value;
        }
    }

    /// <summary>
    /// Edits every vertex whose starting position lies within <paramref name="radius"/> of the world
    /// point <paramref name="center"/>. <see cref="MeshOperatorVertexMode.SetValue"/> sets the working
    /// vertex's local y to <paramref name="height"/>. <see cref="MeshOperatorVertexMode.Offset"/> raises
    /// it from its starting place along its starting normal by the curve at (distance / radius) squared
    /// times <paramref name="height"/>, unless an earlier patch has already raised it as high (measured on
    /// y): overlapping patches keep the highest bump, not their sum. A radius of 0 reaches only vertices
    /// lying exactly at the centre, which take the curve's value at 0.
    /// </summary>
    public virtual void ChangeVerticesHeight(Vector3 center, float radius, float height, MeshOperatorVertexMode operateMode = MeshOperatorVertexMode.Offset)
    {
        float radiusSquared = radius * radius;
        if (MeshFilter.IsMissing() || Length == 0 || float.IsNaN(radiusSquared))
        {
            return;
        }

        Vector3 c = MeshFilter!.Transform.InverseTransformPoint(center);
        for (int i = 0; i < Length; i++)
        {
            Vector3 v = CacheVertices[i];
            float d2 = (v - c).SqrMagnitude;
            if (d2 > radiusSquared)
            {
                continue;
            }

            if (operateMode == MeshOperatorVertexMode.SetValue)
            {
                Vector3 current = OperateVertices[i];
                ChangeVertices(i, new Vector3(current.X, height, current.Z));
                continue;
            }

            // With a radius of 0 only the centre itself is reached; 0 / 0 would make its height NaN.
            float ratio = radiusSquared > 0f ? d2 / radiusSquared : 0f;
            float h = ChangeNormalHeightCurve.Evaluate(ratio) * height;
            if (OperateVertices[i].Y - v.Y < h)
            {
                ChangeVertices(i, v + (CacheNormals[i] * h));
            }
        }
    }

    /// <summary>Writes the working vertices and normals to the mesh (into its own arrays, allocating nothing); nothing before <see cref="Init"/>.</summary>
    public virtual void ApplyMesh()
    {
        if (_mesh.IsMissing())
        {
            return;
        }

        _mesh!.SetVertices(OperateVertices);
        _mesh.SetNormals(OperateNormals);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)Length || index >= OperateVertices.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "The vertex index must lie within the " + Length.ToString(CultureInfo.InvariantCulture) + " vertices read by Init.");
        }
    }
}
