using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="ColliderListenerEnter2D"/>, which the engine calls with each contact report.</summary>
public interface IColliderListenerEnter2D
{
    void OnOverlapBegin2D(Collider2D other);
}
