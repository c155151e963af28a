using Engine.Physics;

namespace Quv.Physical;

/// <summary>The phase handlers of <see cref="ColliderListener2D"/>, which the engine calls with each contact report.</summary>
public interface IColliderListener2D
{
    void OnOverlapBegin2D(Collider2D other);

    void OnOverlapStay2D(Collider2D other);

    void OnOverlapEnd2D(Collider2D other);
}
