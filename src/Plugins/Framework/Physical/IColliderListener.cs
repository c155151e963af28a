using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="ColliderListener"/>, which the engine calls with each contact report.</summary>
public interface IColliderListener
{
    void OnOverlapBegin(Collider other);

    void OnOverlapStay(Collider other);

    void OnOverlapEnd(Collider other);
}
