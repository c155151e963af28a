using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="ColliderListenerEnter"/>, which the engine calls with each contact report.</summary>
public interface IColliderListenerEnter
{
    void OnOverlapBegin(Collider other);
}
