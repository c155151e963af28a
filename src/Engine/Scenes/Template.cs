using System;

namespace Engine;

/// <summary>
/// Templates: scene-object trees that belong to no scene. A template never runs (no callbacks, no
/// routines, whatever its active switches say); <c>Instantiate</c> makes running copies of it.
/// </summary>
/// <remarks>
/// Every object created while a template is being built (inside <see cref="Create(string, Action{SceneObject})"/>,
/// <see cref="BeginBuild"/> or a <see cref="ResourceBuilderAttribute"/> method) belongs to no scene, and
/// listeners added to events meanwhile are persistent, so copies carry them.
/// </remarks>
public static class Template
{
    /// <summary>Makes a template root with a plain transform and lets <paramref name="build"/> fill it.</summary>
    public static SceneObject Create(string name, Action<SceneObject>? build = null) => Create(name, typeof(Transform), build);

    /// <summary>Makes a template root with a transform of <paramref name="transformType"/> (a rect transform for UI) and lets <paramref name="build"/> fill it.</summary>
    public static SceneObject Create(string name, Type transformType, Action<SceneObject>? build = null)
    {
        using (BeginBuild())
        {
            var root = new SceneObject(name, transformType);
            build?.Invoke(root);
            return root;
        }
    }

    /// <summary>Until the handle is disposed, new objects belong to no scene and listeners are persistent.</summary>
    public static BuildHandle BeginBuild() => new(SceneRegistry.BuildTemplate(), BuildScope.Open());

    /// <summary>Whether <paramref name="obj"/> is a live object of a template (it belongs to no scene).</summary>
    public static bool IsTemplate(SceneObject? obj) => obj.IsAlive() && obj!.Scene is null;

    /// <summary>Ends a template build.</summary>
    public readonly struct BuildHandle : IDisposable
    {
        private readonly ConstructionScope construction;
        private readonly BuildScope.Handle listeners;

        internal BuildHandle(ConstructionScope construction, BuildScope.Handle listeners)
        {
            this.construction = construction;
            this.listeners = listeners;
        }

        /// <summary>
        /// Ends the build: objects made from now on join a scene again and listeners are no longer persistent. Dispose
        /// once, as <c>using</c> does.
        /// </summary>
        public void Dispose()
        {
            listeners.Dispose();
            construction.Dispose();
        }
    }
}
