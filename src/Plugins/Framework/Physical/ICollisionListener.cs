using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="CollisionListener"/>, which the engine calls with each contact report.</summary>
public interface ICollisionListener
{
    void OnContactBegin(Collision other);

    void OnContactStay(Collision other);

    void OnContactEnd(Collision other);
}
