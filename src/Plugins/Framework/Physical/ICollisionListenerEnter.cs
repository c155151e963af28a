using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="CollisionListenerEnter"/>, which the engine calls with each contact report.</summary>
public interface ICollisionListenerEnter
{
    void OnContactBegin(Collision other);
}
