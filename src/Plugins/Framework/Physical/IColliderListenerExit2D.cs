using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="ColliderListenerExit2D"/>, which the engine calls with each contact report.</summary>
public interface IColliderListenerExit2D
{
    void OnOverlapEnd2D(Collider2D other);
}
