using System;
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

    internal void InvokeOverlap(ContactPhase phase, Collider other)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Begin:
                    OnOverlapBegin(other);
                    break;
                case ContactPhase.Stay:
                    OnOverlapStay(other);
                    break;
                default:
                    OnOverlapEnd(other);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void InvokeContact(ContactPhase phase, Collision collision)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Begin:
                    OnContactBegin(collision);
                    break;
                case ContactPhase.Stay:
                    OnContactStay(collision);
                    break;
                default:
                    OnContactEnd(collision);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
