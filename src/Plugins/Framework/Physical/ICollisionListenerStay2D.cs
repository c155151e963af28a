using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="CollisionListenerStay2D"/>, which the engine calls with each contact report.</summary>
public interface ICollisionListenerStay2D
{
    void OnContactStay2D(Collision2D other);
}
