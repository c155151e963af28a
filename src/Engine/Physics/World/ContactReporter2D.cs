/*
 * Tells both sides of a 2D pair about a phase: trigger pairs pass the other collider, the rest a
 * record filled from each side's view.
 */
namespace Engine.Physics;

/// <summary>The 2D world's callbacks.</summary>
internal sealed class ContactReporter2D : IContactReporter
{
    public void Report(ContactPair pair, ContactPhase phase)
    {
        if (pair.IsTrigger)
        {
            ContactDelivery.Overlap2D(pair.A, phase, (Collider2D)pair.B.Component);
            ContactDelivery.Overlap2D(pair.B, phase, (Collider2D)pair.A.Component);
            return;
        }

        // Made on first use and kept on the pair, so later phases refill the same objects.
        var forA = (Collision2D)(pair.RecordForA ??= new Collision2D());
        var forB = (Collision2D)(pair.RecordForB ??= new Collision2D());
        forA.Fill(pair, selfIsA: true);
        forB.Fill(pair, selfIsA: false);
        ContactDelivery.Contact2D(pair.A, phase, forA);
        ContactDelivery.Contact2D(pair.B, phase, forB);
    }
}
