/*
 * Turns one touching pair and its phase into script callbacks for both sides, A first: trigger
 * pairs pass the other collider, while solid pairs pass a Collision record stored on the pair.
 */
namespace Engine.Physics;

/// <summary>The 3D world's callbacks: overlaps with the other collider, collisions with a reused record per side.</summary>
internal sealed class ContactReporter3D : IContactReporter
{
    public void Report(ContactPair pair, ContactPhase phase)
    {
        if (pair.IsTrigger)
        {
            ContactDelivery.Deliver<Overlap, Collider>(pair.A, phase, (Collider)pair.B.Component);
            ContactDelivery.Deliver<Overlap, Collider>(pair.B, phase, (Collider)pair.A.Component);
            return;
        }

        // Created on the pair's first solid report and kept there, so later reports refill the
        // same object.
        var forA = (Collision)(pair.RecordForA ??= new Collision());
        var forB = (Collision)(pair.RecordForB ??= new Collision());
        // Both records are filled before any script runs. Side A gets normals and impulse negated:
        // (0, 1, 0) in the pair reaches A as (0, -1, 0).
        forA.Fill(pair, selfIsA: true);
        forB.Fill(pair, selfIsA: false);
        ContactDelivery.Deliver<Contact, Collision>(pair.A, phase, forA);
        ContactDelivery.Deliver<Contact, Collision>(pair.B, phase, forB);
    }

    /// <summary>
    /// Serves only as a type argument, so no instance is made.
    /// </summary>
    private readonly struct Overlap : IContactCallback<Collider>
    {
        public static ScriptCallbacks Begin => ScriptCallbacks.OverlapBegin;

        public static void Invoke(ScriptComponent script, ContactPhase phase, Collider argument) => script.InvokeOverlap(phase, argument);
    }

    private readonly struct Contact : IContactCallback<Collision>
    {
        public static ScriptCallbacks Begin => ScriptCallbacks.ContactBegin;

        public static void Invoke(ScriptComponent script, ContactPhase phase, Collision argument) => script.InvokeContact(phase, argument);
    }
}
