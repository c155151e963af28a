namespace Engine.Physics;

/// <summary>Turns the world's pair changes into the scripts' callbacks (the 3D and the 2D world each have one).</summary>
internal interface IContactReporter
{
    void Report(ContactPair pair, ContactPhase phase);
}
