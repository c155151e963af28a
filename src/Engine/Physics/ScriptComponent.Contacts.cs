using Engine.Physics;

namespace Engine;

/// <summary>The contact callbacks of the 3D physics: the physics module hands them out in its step.</summary>
public abstract partial class ScriptComponent
{
    /// <summary>In the physics step in which another collider starts to overlap a trigger of this object (or this object's collider starts to overlap a trigger).</summary>
    protected virtual void OnOverlapBegin(Collider other)
    {
    }

    /// <summary>In every physics step in which the overlap with <paramref name="other"/> goes on.</summary>
    protected virtual void OnOverlapStay(Collider other)
    {
    }

    /// <summary>In the physics step after the overlap ended (also when either side was disabled, deactivated or destroyed).</summary>
    protected virtual void OnOverlapEnd(Collider other)
    {
    }

    /// <summary>In the physics step in which a collider of this object starts to touch another.</summary>
    protected virtual void OnContactBegin(Collision collision)
    {
    }

    /// <summary>In every physics step in which the touch goes on, unless both sides are at rest.</summary>
    protected virtual void OnContactStay(Collision collision)
    {
    }

    /// <summary>In the physics step after the touch ended (also when either side was disabled, deactivated or destroyed).</summary>
    protected virtual void OnContactEnd(Collision collision)
    {
    }

    /// <summary>The overlap callbacks, as the contact delivery hands them out.</summary>
    internal readonly struct Overlaps3D : IContactCallback<Collider>
    {
        public static ScriptCallbacks Begin => ScriptCallbacks.OverlapBegin;

        public static void OnBegin(ScriptComponent script, Collider other) => script.OnOverlapBegin(other);

        public static void OnStay(ScriptComponent script, Collider other) => script.OnOverlapStay(other);

        public static void OnEnd(ScriptComponent script, Collider other) => script.OnOverlapEnd(other);
    }

    /// <summary>The collision callbacks, as the contact delivery hands them out.</summary>
    internal readonly struct Collisions3D : IContactCallback<Collision>
    {
        public static ScriptCallbacks Begin => ScriptCallbacks.ContactBegin;

        public static void OnBegin(ScriptComponent script, Collision collision) => script.OnContactBegin(collision);

        public static void OnStay(ScriptComponent script, Collision collision) => script.OnContactStay(collision);

        public static void OnEnd(ScriptComponent script, Collision collision) => script.OnContactEnd(collision);
    }
}
