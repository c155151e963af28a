namespace Quv.Frame;

/// <summary>How <see cref="MeshOperator.ChangeVerticesHeight"/> treats the vertices of its patch.</summary>
public enum MeshOperatorVertexMode
{
    /// <summary>Raised along their starting normals by the height curve, never lowered.</summary>
    Offset = 0,

    /// <summary>Their local y set to the height.</summary>
    SetValue = 1,
}
