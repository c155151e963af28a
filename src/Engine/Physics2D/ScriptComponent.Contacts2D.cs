using Engine.Physics;

namespace Engine;

/// <summary>The contact callbacks of the 2D physics: the physics module hands them out in its step.</summary>
public abstract partial class ScriptComponent
{
    /// <summary>The 2D form of <see cref="OnOverlapBegin"/>.</summary>
    protected virtual void OnOverlapBegin2D(Collider2D other)
    {
    }

    /// <summary>The 2D form of <see cref="OnOverlapStay"/>.</summary>
    protected virtual void OnOverlapStay2D(Collider2D other)
    {
    }

    /// <summary>The 2D form of <see cref="OnOverlapEnd"/>.</summary>
    protected virtual void OnOverlapEnd2D(Collider2D other)
    {
    }

    /// <summary>The 2D form of <see cref="OnContactBegin"/>.</summary>
    protected virtual void OnContactBegin2D(Collision2D collision)
    {
    }

    /// <summary>The 2D form of <see cref="OnContactStay"/>.</summary>
    protected virtual void OnContactStay2D(Collision2D collision)
    {
    }

    /// <summary>The 2D form of <see cref="OnContactEnd"/>.</summary>
    protected virtual void OnContactEnd2D(Collision2D collision)
    {
    }

    /// <summary>The 2D overlap callbacks, as the contact delivery hands them out.</summary>
    internal readonly struct Overlaps2D : IContactCallback<Collider2D>
    {
        public static ScriptCallbacks Begin => ScriptCallbacks.OverlapBegin2D;

        public static void OnBegin(ScriptComponent script, Collider2D other) => script.OnOverlapBegin2D(other);

        public static void OnStay(ScriptComponent script, Collider2D other) => script.OnOverlapStay2D(other);

        public static void OnEnd(ScriptComponent script, Collider2D other) => script.OnOverlapEnd2D(other);
    }

    /// <summary>The 2D collision callbacks, as the contact delivery hands them out.</summary>
    internal readonly struct Collisions2D : IContactCallback<Collision2D>
    {
        public static ScriptCallbacks Begin => ScriptCallbacks.ContactBegin2D;

        public static void OnBegin(ScriptComponent script, Collision2D collision) => script.OnContactBegin2D(collision);

        public static void OnStay(ScriptComponent script, Collision2D collision) => script.OnContactStay2D(collision);

        public static void OnEnd(ScriptComponent script, Collision2D collision) => script.OnContactEnd2D(collision);
    }
}
