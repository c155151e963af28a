using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="CollisionListenerExit"/>, which the engine calls with each contact report.</summary>
public interface ICollisionListenerExit
{
    void OnContactEnd(Collision other);
}
