namespace Engine.Physics;

/// <summary>
/// A world's callbacks: overlaps with the other collider, collisions with a reused record per side.
/// The 3D and the 2D world each have one, told apart by their collider, record and callback kinds.
/// </summary>
internal sealed class ContactReporter<TCollider, TRecord, TOverlaps, TCollisions> : IContactReporter
    where TCollider : Component
    where TRecord : class, IContactRecord, new()
    where TOverlaps : struct, IContactCallback<TCollider>
    where TCollisions : struct, IContactCallback<TRecord>
{
    public void Report(ContactPair pair, ContactPhase phase)
    {
        if (pair.IsTrigger)
        {
            ContactDelivery.Deliver<TOverlaps, TCollider>(pair.A, phase, (TCollider)pair.B.Component);
            ContactDelivery.Deliver<TOverlaps, TCollider>(pair.B, phase, (TCollider)pair.A.Component);
            return;
        }

        var forA = (TRecord)(pair.RecordForA ??= new TRecord());
        var forB = (TRecord)(pair.RecordForB ??= new TRecord());
        forA.Fill(pair, selfIsA: true);
        forB.Fill(pair, selfIsA: false);
        ContactDelivery.Deliver<TCollisions, TRecord>(pair.A, phase, forA);
        ContactDelivery.Deliver<TCollisions, TRecord>(pair.B, phase, forB);
    }
}
