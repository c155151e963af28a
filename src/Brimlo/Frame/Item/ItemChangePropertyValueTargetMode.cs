namespace Quv.Frame;

/// <summary>Whose value a property gate changes.</summary>
public enum ItemChangePropertyValueTargetMode
{
    /// <summary>The gate's <see cref="ItemChangePropertyValue.ChangeTarget"/>.</summary>
    SpecifyTarget = 0,

    /// <summary>The entity that enters the gate.</summary>
    TriggerTarget = 1,
}
