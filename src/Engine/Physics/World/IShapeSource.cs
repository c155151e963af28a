namespace Engine.Physics;

/// <summary>What the world asks of a collider component (3D or 2D).</summary>
internal interface IShapeSource
{
    Component Component { get; }

    /// <summary>The placement the collider's shapes follow, in world space.</summary>
    Matrix4x4 ShapeMatrix { get; }

    /// <summary>Rewrites the proxy's parts for the collider's current settings under <paramref name="toWorld"/>.</summary>
    void BuildShapes(Proxy proxy, in Matrix4x4 toWorld);

    /// <summary>True when data the shapes were made from changed (a terrain's heights).</summary>
    bool IsStale { get; }

    /// <summary>The registered body the collider belongs to (its own object's or the nearest ancestor's), or null.</summary>
    Body? FindBody();
}
