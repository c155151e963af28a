using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="ColliderListenerStay"/>, which the engine calls with each contact report.</summary>
public interface IColliderListenerStay
{
    void OnOverlapStay(Collider other);
}
