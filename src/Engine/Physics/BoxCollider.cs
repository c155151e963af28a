namespace Engine.Physics;

/// <summary>A box collider: <see cref="Size"/> about <see cref="Center"/> in the object's own space (the object's scale applies).</summary>
public sealed class BoxCollider : Collider
{
    [Serialized]
    private Vector3 _center;
    [Serialized]
    private Vector3 _size = Vector3.One;

    /// <summary>The box's centre in the object's own space ((0, 0, 0) by default).</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// The box's full size per axis in the object's own units ((1, 1, 1) by default); the object's scale multiplies it.
    /// </summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Proxy proxy, in Matrix4x4 toWorld)
    {
        proxy.EnsurePart(0).SetBox(toWorld, _center, _size);
        proxy.PartCount = 1;
    }
}
