namespace Engine.Physics;

/// <summary>
/// What a 2D collision callback receives. <see cref="Collider"/> is the other collider and
/// <see cref="OtherCollider"/> this side's own. The engine reuses the record from step to step.
/// </summary>
public sealed class Collision2D : IContactRecord
{
    private ContactPointList<ContactPoint2D> _contacts = new(ContactPair.MaxContacts);

    /// <summary>The other collider: the one this side touched.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>This side's own collider (the one whose callback receives the record).</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The other collider's body, or null for a static collider.</summary>
    public Rigidbody2D? Rigidbody { get; private set; }

    /// <summary>This side's own body, or null.</summary>
    public Rigidbody2D? OtherRigidbody { get; private set; }

    /// <summary>The other body's transform, or the other collider's when it has no body.</summary>
    public Transform Transform => Rigidbody is not null ? Rigidbody.Transform : Collider.Transform;

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other party's velocity relative to this one's at the first contact point, before the contact was resolved.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Always true: a record handed to a callback belongs to a live contact.</summary>
    public bool Enabled => true;

    /// <summary>The number of contact points.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>A new array of the contact points.</summary>
    public ContactPoint2D[] Contacts => _contacts.ToArray();

    /// <summary>
    /// Contact point <paramref name="index"/>; throws <see cref="System.ArgumentOutOfRangeException"/> outside
    /// 0..<see cref="ContactCount"/> - 1.
    /// </summary>
    public ContactPoint2D GetContact(int index) => _contacts.Get(index);

    /// <summary>
    /// Copies the contact points into <paramref name="contacts"/> (as many as fit); returns how many were written.
    /// </summary>
    public int GetContacts(ContactPoint2D[] contacts) => _contacts.CopyTo(contacts);

    void IContactRecord.Fill(ContactPair pair, bool selfIsA)
    {
        Proxy self = selfIsA ? pair.A : pair.B;
        Proxy other = selfIsA ? pair.B : pair.A;
        float sign = selfIsA ? -1f : 1f;
        Collider = (Collider2D)other.Component;
        OtherCollider = (Collider2D)self.Component;
        Rigidbody = other.Body?.Owner as Rigidbody2D;
        OtherRigidbody = self.Body?.Owner as Rigidbody2D;
        Vector3 relative = pair.RelativeVelocity * -sign;
        RelativeVelocity = new Vector2(relative.X, relative.Y);
        _contacts.Reset(pair.ContactCount);
        for (int i = 0; i < ContactCount; i++)
        {
            Vector3 n = pair.Normals[i] * sign;
            _contacts.Set(i, new ContactPoint2D
            {
                Point = new Vector2(pair.Points[i].X, pair.Points[i].Y),
                Normal = new Vector2(n.X, n.Y),
                Separation = -pair.Depths[i],
                NormalImpulse = pair.NormalImpulses[i],
                TangentImpulse = pair.TangentImpulses1[i],
                RelativeVelocity = RelativeVelocity,
                Collider = Collider,
                OtherCollider = OtherCollider,
                Rigidbody = Rigidbody,
            });
        }
    }
}
