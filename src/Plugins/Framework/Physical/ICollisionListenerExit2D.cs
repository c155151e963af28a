using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="CollisionListenerExit2D"/>, which the engine calls with each contact report.</summary>
public interface ICollisionListenerExit2D
{
    void OnContactEnd2D(Collision2D other);
}
