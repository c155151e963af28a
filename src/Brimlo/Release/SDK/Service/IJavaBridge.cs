namespace Quv.SDK;

/// <summary>The engine's Java bridge: Java classes by name.</summary>
public interface IJavaBridge
{
    /// <summary>The class of that name; a <see cref="JavaException"/> when there is none.</summary>
    IJavaClass FindClass(string className);
}
