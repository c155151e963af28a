namespace Engine.Physics;

/// <summary>The 3D world's callbacks: overlaps with the other collider, collisions with a reused record per side.</summary>
internal sealed class ContactReporter3D : IContactReporter
{
    public void Report(ContactPair pair, ContactPhase phase)
    {
        if (pair.IsTrigger)
        {
            ContactDelivery.Overlap(pair.A, phase, (Collider)pair.B.Component);
            ContactDelivery.Overlap(pair.B, phase, (Collider)pair.A.Component);
            return;
        }

        var forA = (Collision)(pair.RecordForA ??= new Collision());
        var forB = (Collision)(pair.RecordForB ??= new Collision());
        forA.Fill(pair, selfIsA: true);
        forB.Fill(pair, selfIsA: false);
        ContactDelivery.Contact(pair.A, phase, forA);
        ContactDelivery.Contact(pair.B, phase, forB);
    }
}
