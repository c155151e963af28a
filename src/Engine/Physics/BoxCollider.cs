namespace Engine.Physics;

/// <summary>A box collider: <see cref="Size"/> about <see cref="Center"/> in the object's own space (the object's scale applies).</summary>
public sealed class BoxCollider : Collider
{
    [Serialized]
    private Vector3 _center;
    [Serialized]
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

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
