using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The engine's seam for the scene services: which scenes exist, where new objects go, and the
/// registry of live objects and components in creation order.
/// </summary>
/// <remarks>
/// <para>How the scene services use it:</para>
/// <list type="bullet">
/// <item>Load a scene: <c>Scene s = CreateScene(name, index)</c>; then
/// <c>using (BuildInto(s)) { run the builder }</c>: the builder's objects join <c>s</c> and get their
/// callbacks only when the scope ends. Make it active with <see cref="ActiveScene"/>.</item>
/// <item>Build a template: <c>using (BuildTemplate()) { ... }</c>: the objects belong to no scene and
/// never run.</item>
/// <item>Instantiate: copy the template inside <see cref="BuildTemplate"/>, then either re-parent the copy
/// (<c>Transform.SetParent</c>, which moves it into the parent's scene and runs the callbacks) or
/// call <see cref="PlaceNewRoot"/> to put it where a new object would go.</item>
/// <item>Unload: <see cref="UnloadScene"/> destroys the roots at once and forgets the scene.</item>
/// </list>
/// <para>Before any scene is loaded, objects go to a default scene named "Default".
/// <see cref="SceneObject.KeepAcrossLoads"/> moves roots into <see cref="KeptScene"/> ("KeptAcrossLoads"),
/// which is loaded from the start and never unloaded.</para>
/// </remarks>
internal static class SceneRegistry
{
    private static readonly List<Scene> Loaded = new();
    private static readonly List<(bool Template, Scene? Scene)> Targets = new();
    private static readonly TokenList<Component> Components = new(Component.RegistrySlot);
    private static readonly TokenList<SceneObject> Objects = new(SceneObject.RegistrySlot);
    private static Scene? _default;
    private static Scene? _kept;
    private static Scene? _active;

    /// <summary>The scene new objects join when no construction is open.</summary>
    internal static Scene ActiveScene
    {
        get => _active is not null && _active.IsLoaded ? _active : DefaultScene;
        set => _active = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The scene objects join before any scene has been loaded.</summary>
    internal static Scene DefaultScene
    {
        get
        {
            if (_default is null || !_default.IsLoaded)
            {
                _default = CreateScene("Default", -1);
            }

            return _default;
        }
    }

    /// <summary>The scene of objects kept across scene loads.</summary>
    internal static Scene KeptScene => _kept ??= CreateScene("KeptAcrossLoads", -1);

    /// <summary>The kept scene when something made it, else null (asking does not make it).</summary>
    internal static Scene? KeptSceneIfMade => _kept;

    /// <summary>The active scene when one is loaded, else null (asking does not make the default scene).</summary>
    internal static Scene? ActiveSceneIfAny => _active is not null && _active.IsLoaded ? _active : _default is not null && _default.IsLoaded ? _default : null;

    /// <summary>Loaded scenes in load order (the kept scene included once it exists).</summary>
    internal static IReadOnlyList<Scene> LoadedScenes => Loaded;

    /// <summary>The scene new roots go to now; null while a template is being built.</summary>
    internal static Scene? CurrentTarget
    {
        get
        {
            if (Targets.Count == 0)
            {
                return ActiveScene;
            }

            (bool template, Scene? scene) = Targets[Targets.Count - 1];
            return template ? null : scene;
        }
    }

    /// <summary>Makes a loaded, empty scene.</summary>
    internal static Scene CreateScene(string name, int buildIndex)
    {
        Scene scene = new(name, buildIndex) { IsLoaded = true };
        Loaded.Add(scene);
        return scene;
    }

    /// <summary>Destroys every root of <paramref name="scene"/> at once and forgets the scene.</summary>
    internal static void UnloadScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        while (scene.Roots.Count > 0)
        {
            SceneObject root = scene.Roots[scene.Roots.Count - 1];
            EngineObject.DestroyImmediate(root);
            if (scene.Roots.Count > 0 && scene.Roots[scene.Roots.Count - 1] == root)
            {
                scene.Roots.RemoveAt(scene.Roots.Count - 1);
            }
        }

        scene.IsLoaded = false;
        Loaded.Remove(scene);
        if (_active == scene)
        {
            _active = null;
        }

        if (_default == scene)
        {
            _default = null;
        }
    }

    /// <summary>New roots join <paramref name="scene"/>, whose callbacks wait until the scope ends.</summary>
    internal static ConstructionScope BuildInto(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.HoldDepth++;
        Targets.Add((false, scene));
        return new ConstructionScope(Targets.Count);
    }

    /// <summary>New roots belong to no scene (a template) until the scope ends.</summary>
    internal static ConstructionScope BuildTemplate()
    {
        Targets.Add((true, null));
        return new ConstructionScope(Targets.Count);
    }

    internal static void EndConstruction(int depth)
    {
        if (depth != Targets.Count)
        {
            throw new InvalidOperationException("Construction scopes must end in the reverse order of their start.");
        }

        (bool template, Scene? scene) = Targets[depth - 1];
        Targets.RemoveAt(depth - 1);
        if (template || scene is null)
        {
            return;
        }

        scene.HoldDepth--;
        if (scene.HoldDepth == 0)
        {
            RefreshRoots(scene);
        }
    }

    /// <summary>Marks a scene loaded or not and runs the activation callbacks that follow.</summary>
    internal static void SetLoaded(Scene scene, bool loaded)
    {
        if (scene.IsLoaded == loaded)
        {
            return;
        }

        scene.IsLoaded = loaded;
        if (loaded && !Loaded.Contains(scene))
        {
            Loaded.Add(scene);
        }

        RefreshRoots(scene);
    }

    /// <summary>Runs the activation callbacks of every root of <paramref name="scene"/> (and their trees) that are due.</summary>
    internal static void RefreshRoots(Scene scene)
    {
        // Roots may be added or removed by the callbacks; a copy keeps the walk sound.
        SceneObject[] roots = scene.Roots.ToArray();
        foreach (SceneObject root in roots)
        {
            if (!root.IsDestroyed && root.OwnScene == scene)
            {
                root.RefreshActivation();
            }
        }
    }

    /// <summary>Puts a new (or copied) root object into the current target.</summary>
    internal static void PlaceNewRoot(SceneObject root)
    {
        MoveRoot(root, CurrentTarget);
    }

    /// <summary>Moves a root object (with its tree) into <paramref name="scene"/>, or out of every scene when null.</summary>
    internal static void MoveRoot(SceneObject root, Scene? scene)
    {
        if (root.Transform.Parent is not null)
        {
            throw new InvalidOperationException("Only a root object can change scene.");
        }

        Scene? old = root.OwnScene;
        if (old == scene && (scene is null || scene.Roots.Contains(root)))
        {
            return;
        }

        old?.Roots.Remove(root);
        root.OwnScene = scene;
        scene?.Roots.Add(root);
        root.RefreshActivation();
    }

    /// <summary>Takes a root out of its scene's root list (it is becoming a child or being destroyed).</summary>
    internal static void RemoveRoot(SceneObject root)
    {
        List<SceneObject>? roots = root.OwnScene?.Roots;
        if (roots is not null)
        {
            // Unloading removes roots from the end; spare it a search from the front each time.
            int last = roots.Count - 1;
            if (last >= 0 && roots[last] == root)
            {
                roots.RemoveAt(last);
            }
            else
            {
                roots.Remove(root);
            }
        }

        root.OwnScene = null;
    }

    /// <summary>Makes <paramref name="root"/> a root of <paramref name="scene"/> again (it was un-parented).</summary>
    internal static void AddRoot(SceneObject root, Scene? scene)
    {
        root.OwnScene = scene;
        scene?.Roots.Add(root);
    }

    internal static void RegisterObject(SceneObject obj) => Objects.Add(obj);

    internal static void UnregisterObject(SceneObject obj) => Objects.Remove(obj);

    internal static void RegisterComponent(Component component) => Components.Add(component);

    internal static void UnregisterComponent(Component component) => Components.Remove(component);

    /// <summary>The first live component of type <typeparamref name="T"/> in a loaded scene, in creation order.</summary>
    internal static T? FindFirst<T>(bool includeInactive)
        where T : class
    {
        int count = Components.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                Component? component = Components.At(i);
                if (component is T match && Counts(component, includeInactive))
                {
                    return match;
                }
            }
        }
        finally
        {
            Components.EndWalk();
        }

        return null;
    }

    internal static void FindAll<T>(List<T> results, bool includeInactive)
        where T : class
    {
        int count = Components.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                Component? component = Components.At(i);
                if (component is T match && Counts(component, includeInactive))
                {
                    results.Add(match);
                }
            }
        }
        finally
        {
            Components.EndWalk();
        }
    }

    /// <summary>Calls <paramref name="visit"/> for every live component in creation order (safe against changes).</summary>
    internal static void ForEachComponent<TState>(TState state, Action<Component, TState> visit)
    {
        int count = Components.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                Component? component = Components.At(i);
                if (component is not null && !component.IsDestroyed)
                {
                    visit(component, state);
                }
            }
        }
        finally
        {
            Components.EndWalk();
        }
    }

    internal static void ResetForTests()
    {
        // Objects of the previous test are dead: references kept in statics elsewhere must read as missing.
        int count = Objects.BeginWalk();
        for (int i = 0; i < count; i++)
        {
            Objects.At(i)?.ResetDestroyed();
        }

        Objects.EndWalk();
        Objects.Clear();
        Components.Clear();
        Loaded.Clear();
        Targets.Clear();
        _default = null;
        _kept = null;
        _active = null;
    }

    private static bool Counts(Component component, bool includeInactive)
    {
        if (component.IsDestroyed)
        {
            return false;
        }

        SceneObject owner = component.SceneObject;
        if (owner.IsDestroyed)
        {
            return false;
        }

        Scene? scene = owner.Scene;
        if (scene is null || !scene.IsLoaded)
        {
            return false;
        }

        return includeInactive || owner.ActiveInHierarchy;
    }
}
