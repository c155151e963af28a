using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="CollisionListenerEnter2D"/>, which the engine calls with each contact report.</summary>
public interface ICollisionListenerEnter2D
{
    void OnContactBegin2D(Collision2D other);
}
