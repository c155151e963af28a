using System;

namespace Engine;

/// <summary>
/// Marks a static method without parameters that builds the asset at a resource path, such as a
/// template or a generated texture. The method runs the first time the path is loaded, as a template
/// build (see <see cref="Template.BeginBuild"/>: the objects it makes belong to no scene and its
/// listeners are persistent); what it returns is cached like a loaded file. Builders come before files:
/// a builder hides a file of the same path and type.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class ResourceBuilderAttribute : Attribute
{
    /// <summary>
    /// Marks the method as the builder of the asset at <paramref name="path"/> (no extension, case-sensitive, as
    /// <c>Resources.Load</c> takes it).
    /// </summary>
    public ResourceBuilderAttribute(string path) => Path = path;

    /// <summary>The resource path the builder answers for.</summary>
    public string Path { get; }
}
