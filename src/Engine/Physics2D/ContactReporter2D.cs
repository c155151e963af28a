/*
 * Turns a contact pair and its phase into script callbacks for side A, then side B; the two
 * private structs tell the generic delivery which callback kind applies and how to invoke it on a
 * script.
 */
namespace Engine.Physics;

/// <summary>The 2D world's callbacks: overlaps with the other collider, collisions with a reused record per side.</summary>
internal sealed class ContactReporter2D : IContactReporter
{
    public void Report(ContactPair pair, ContactPhase phase)
    {
        if (pair.IsTrigger)
        {
            // Each side is handed the opposite collider; returning here means a trigger pair
            // creates no collision records.
            ContactDelivery.Deliver<Overlap, Collider2D>(pair.A, phase, (Collider2D)pair.B.Component);
            ContactDelivery.Deliver<Overlap, Collider2D>(pair.B, phase, (Collider2D)pair.A.Component);
            return;
        }

        // The pair keeps both records, so a later report overwrites what a script may still hold.
        var forA = (Collision2D)(pair.RecordForA ??= new Collision2D());
        var forB = (Collision2D)(pair.RecordForB ??= new Collision2D());
        // Both records are filled before either side's scripts run. Fill flips the normal for A
        // only: a pair normal of (0, 1) reaches A as (0, -1) and B as (0, 1).
        forA.Fill(pair, selfIsA: true);
        forB.Fill(pair, selfIsA: false);
        ContactDelivery.Deliver<Contact, Collision2D>(pair.A, phase, forA);
        ContactDelivery.Deliver<Contact, Collision2D>(pair.B, phase, forB);
    }

    private readonly struct Overlap : IContactCallback<Collider2D>
    {
        public static ScriptCallbacks Begin => ScriptCallbacks.OverlapBegin2D;

        public static void Invoke(ScriptComponent script, ContactPhase phase, Collider2D argument) => script.InvokeOverlap2D(phase, argument);
    }

    private readonly struct Contact : IContactCallback<Collision2D>
    {
        public static ScriptCallbacks Begin => ScriptCallbacks.ContactBegin2D;

        public static void Invoke(ScriptComponent script, ContactPhase phase, Collision2D argument) => script.InvokeContact2D(phase, argument);
    }
}
