using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="ColliderListenerStay2D"/>, which the engine calls with each contact report.</summary>
public interface IColliderListenerStay2D
{
    void OnOverlapStay2D(Collider2D other);
}
