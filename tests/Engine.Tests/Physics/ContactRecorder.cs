/*
 * Turns each contact and overlap callback a scripted object receives into one text line of the
 * form "receiver kind other", for example "Ball contact2d-begin Ground", so that a test can
 * compare plain strings. The 2D kinds carry "2d" in their name, which keeps them apart from the 3D
 * ones. Tests attach the component, step the host and then read the list.
 */
using System.Collections.Generic;

namespace Engine.Tests.Physics;

using Engine.Physics;

/// <summary>Writes every contact callback it gets as "kind:other" into a shared log.</summary>
public sealed class ContactRecorder : ScriptComponent
{
    /// <summary>
    /// Writable so that a test can give several recorders the same list. The lines then show the
    /// order of callbacks across objects, not only within one.
    /// </summary>
    public List<string> Log = new();

    public Collision? LastCollision;

    protected override void OnOverlapBegin(Collider other) => Log.Add(Name + " overlap-begin " + other.Name);

    protected override void OnOverlapStay(Collider other) => Log.Add(Name + " overlap-stay " + other.Name);

    protected override void OnOverlapEnd(Collider other) => Log.Add(Name + " overlap-end " + other.Name);

    protected override void OnContactBegin(Collision collision)
    {
        LastCollision = collision;
        Log.Add(Name + " contact-begin " + collision.Collider.Name);
    }

    protected override void OnContactStay(Collision collision) => Log.Add(Name + " contact-stay " + collision.Collider.Name);

    protected override void OnContactEnd(Collision collision) => Log.Add(Name + " contact-end " + collision.Collider.Name);

    protected override void OnOverlapBegin2D(Collider2D other) => Log.Add(Name + " overlap2d-begin " + other.Name);

    protected override void OnOverlapStay2D(Collider2D other) => Log.Add(Name + " overlap2d-stay " + other.Name);

    protected override void OnOverlapEnd2D(Collider2D other) => Log.Add(Name + " overlap2d-end " + other.Name);

    protected override void OnContactBegin2D(Collision2D collision) => Log.Add(Name + " contact2d-begin " + collision.Collider.Name);

    protected override void OnContactStay2D(Collision2D collision) => Log.Add(Name + " contact2d-stay " + collision.Collider.Name);

    protected override void OnContactEnd2D(Collision2D collision) => Log.Add(Name + " contact2d-end " + collision.Collider.Name);
}
