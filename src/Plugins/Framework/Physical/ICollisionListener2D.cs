using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="CollisionListener2D"/>, which the engine calls with each contact report.</summary>
public interface ICollisionListener2D
{
    void OnContactBegin2D(Collision2D other);

    void OnContactStay2D(Collision2D other);

    void OnContactEnd2D(Collision2D other);
}
