using Engine;

namespace Quv.Frame;

/// <summary>A reference to a scene component stored with the scene, read as the component itself.</summary>
/// <typeparam name="T">The referenced component class.</typeparam>
public abstract class CustomTypeReference<T>
    where T : Component
{
    public T? Value;

    protected CustomTypeReference()
    {
    }

    protected CustomTypeReference(T? value) => Value = value;

    /// <summary>True while nothing is referenced or the component was destroyed.</summary>
    public bool IsEmpty => Value.IsMissing();

    public static implicit operator T?(CustomTypeReference<T>? reference) => reference?.Value;
}
