namespace Engine.Physics;

/// <summary>
/// Two colliders in touch (or overlapping, for a trigger pair) from the step they met to the step
/// they part. Pairs live in creation order, which is the order their callbacks run in.
/// </summary>
internal sealed class ContactPair
{
    public const int MaxContacts = 8;

    public Proxy A = null!;
    public Proxy B = null!;
    public long Key;
    public bool IsTrigger;

    /// <summary>The step stamp of the last step the pair touched in.</summary>
    public int Seen;

    /// <summary>The callbacks have reported the pair as touching (enter given, exit not yet).</summary>
    public bool Reported;

    /// <summary>Both sides were at rest this step: no stay callback for a collision.</summary>
    public bool Resting;

    public int ContactCount;
    public readonly Vector3[] Points = new Vector3[MaxContacts];
    public readonly Vector3[] Normals = new Vector3[MaxContacts];
    public readonly float[] Depths = new float[MaxContacts];
    public readonly float[] NormalImpulses = new float[MaxContacts];
    public readonly float[] TangentImpulses1 = new float[MaxContacts];
    public readonly float[] TangentImpulses2 = new float[MaxContacts];

    /// <summary>Velocity of B relative to A at the first contact point, before the solver ran.</summary>
    public Vector3 RelativeVelocity;

    /// <summary>The total impulse the solver applied to B (A got the opposite).</summary>
    public Vector3 Impulse;

    /// <summary>The records handed to A's and B's scripts, reused step after step.</summary>
    public object? RecordForA;

    public object? RecordForB;

    public void Reset(Proxy a, Proxy b, long key, bool trigger)
    {
        A = a;
        B = b;
        Key = key;
        IsTrigger = trigger;
        Seen = -1;
        Reported = false;
        Resting = false;
        ContactCount = 0;
        Impulse = Vector3.Zero;
        RelativeVelocity = Vector3.Zero;
    }
}
