namespace Engine.Physics;

/// <summary>
/// What a collision callback receives: the other party and the contact. The engine fills one record
/// per side of a touching pair and reuses it from step to step, so keep the values, not the record.
/// </summary>
public sealed class Collision : IContactRecord
{
    private ContactPointList<ContactPoint> _contacts = new(4);

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's body, or null.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform Transform => Rigidbody is not null ? Rigidbody.Transform : Collider.Transform;

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other party's velocity relative to this one's at the first contact point, before the contact was resolved.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The total impulse the contact gave this party in the step.</summary>
    public Vector3 Impulse { get; private set; }

    /// <summary>The number of contact points.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>A new array of the contact points.</summary>
    public ContactPoint[] Contacts => _contacts.ToArray();

    /// <summary>
    /// Contact point <paramref name="index"/>; throws <see cref="System.ArgumentOutOfRangeException"/> outside
    /// 0..<see cref="ContactCount"/> - 1.
    /// </summary>
    public ContactPoint GetContact(int index) => _contacts.Get(index);

    /// <summary>Copies the contact points into <paramref name="contacts"/>; returns how many were written.</summary>
    public int GetContacts(ContactPoint[] contacts) => _contacts.CopyTo(contacts);

    /// <summary>Fills the record for side A (<paramref name="selfIsA"/>) or side B of <paramref name="pair"/>.</summary>
    void IContactRecord.Fill(ContactPair pair, bool selfIsA)
    {
        Proxy self = selfIsA ? pair.A : pair.B;
        Proxy other = selfIsA ? pair.B : pair.A;
        float sign = selfIsA ? -1f : 1f;
        Collider = (Collider)other.Component;
        Rigidbody = other.Body?.Owner as Rigidbody;
        RelativeVelocity = pair.RelativeVelocity * -sign;
        Impulse = pair.Impulse * sign;
        _contacts.Reset(pair.ContactCount);
        var thisCollider = (Collider)self.Component;
        for (int i = 0; i < ContactCount; i++)
        {
            Vector3 normal = pair.Normals[i] * sign;
            _contacts.Set(i, new ContactPoint
            {
                Point = pair.Points[i],
                Normal = normal,
                Separation = -pair.Depths[i],
                ThisCollider = thisCollider,
                OtherCollider = Collider,
                Impulse = normal * pair.NormalImpulses[i],
            });
        }
    }
}
