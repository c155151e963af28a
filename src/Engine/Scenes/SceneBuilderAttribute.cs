using System;

namespace Engine;

/// <summary>
/// Marks the static method that builds the scene of this name: it takes the new <see cref="Scene"/>
/// (or nothing) and creates the scene's objects; they join that scene and get their callbacks once the
/// method returns. Listeners added while it runs are persistent (see <see cref="BuildScope"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class SceneBuilderAttribute : Attribute
{
    /// <summary>
    /// Marks the method as the builder of the scene named <paramref name="name"/> (exact, case-sensitive); a method may
    /// build several scenes.
    /// </summary>
    public SceneBuilderAttribute(string name) => Name = name;

    /// <summary>The scene name <c>SceneManager.LoadScene</c> finds the builder by.</summary>
    public string Name { get; }
}
