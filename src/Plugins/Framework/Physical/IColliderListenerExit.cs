using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="ColliderListenerExit"/>, which the engine calls with each contact report.</summary>
public interface IColliderListenerExit
{
    void OnOverlapEnd(Collider other);
}
