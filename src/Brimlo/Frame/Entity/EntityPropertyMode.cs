namespace Quv.Frame;

/// <summary>The moment of an entity's life at which a wiring attribute is processed.</summary>
public enum EntityPropertyMode
{
    OnCreated = 0,
    OnActivated = 1,
    OnDeactivated = 2,
    OnDestroyed = 3,

    /// <summary>Processed by no moment of the entity itself.</summary>
    Init = 100,
}
