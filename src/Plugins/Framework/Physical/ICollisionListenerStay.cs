using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="CollisionListenerStay"/>, which the engine calls with each contact report.</summary>
public interface ICollisionListenerStay
{
    void OnContactStay(Collision other);
}
