using System;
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

    internal void InvokeOverlap2D(ContactPhase phase, Collider2D other)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Begin:
                    OnOverlapBegin2D(other);
                    break;
                case ContactPhase.Stay:
                    OnOverlapStay2D(other);
                    break;
                default:
                    OnOverlapEnd2D(other);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void InvokeContact2D(ContactPhase phase, Collision2D collision)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Begin:
                    OnContactBegin2D(collision);
                    break;
                case ContactPhase.Stay:
                    OnContactStay2D(collision);
                    break;
                default:
                    OnContactEnd2D(collision);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
