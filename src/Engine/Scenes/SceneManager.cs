using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Engine;

/// <summary>
/// Loads and unloads scenes. A scene is built by code: a static method marked
/// <see cref="SceneBuilderAttribute"/> (taking the new <see cref="Scene"/> or nothing), or a builder given
/// to <see cref="RegisterBuilder"/>.
/// </summary>
/// <remarks>
/// <para><see cref="LoadScene"/> finishes inside the call; <see cref="LoadSceneAsync"/> in a later frame
/// (see <see cref="AsyncOperation"/>). A single load first unloads every loaded scene except the one
/// kept across loads (their objects are destroyed at once and <see cref="SceneUnloaded"/> is raised for
/// each), then builds the new scene, makes it active, and raises <see cref="SceneLoaded"/>. An additive
/// load only builds the new scene. The new scene's objects get their creation and activation callbacks
/// after its builder has returned, before <see cref="SceneLoaded"/>; their first <c>OnStarted</c> comes
/// at the start of the next frame.</para>
/// <para>Scenes found by attribute are numbered (<see cref="Scene.BuildIndex"/>) in the order of their
/// names; scenes from <see cref="RegisterBuilder"/> have index -1.</para>
/// </remarks>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<Scene>> RegisteredBuilders = new(StringComparer.Ordinal);
    private static Dictionary<string, (Action<Scene> Build, int Index)>? declaredBuilders;
    private static List<MethodInfo>? startHooks;

    /// <summary>Raised after a scene is loaded, with how it was loaded.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised after a scene is unloaded.</summary>
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Raised when the active scene changes: the previous one (possibly unloaded) and the new one.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>The scene new objects join; before any load, a scene named "Default".</summary>
    public static Scene ActiveScene => SceneRegistry.ActiveScene;

    /// <summary>The number of loaded scenes, not counting the kept-across-loads scene.</summary>
    public static int SceneCount
    {
        get
        {
            _ = SceneRegistry.ActiveScene;
            return LoadedScenes().Count();
        }
    }

    /// <summary>The loaded scene at <paramref name="index"/> (load order, the kept scene left out).</summary>
    public static Scene GetSceneAt(int index)
    {
        _ = SceneRegistry.ActiveScene;
        Scene[] scenes = LoadedScenes().ToArray();
        if (index < 0 || index >= scenes.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "There are " + scenes.Length + " loaded scenes.");
        }

        return scenes[index];
    }

    /// <summary>The first loaded scene of that name (the kept-across-loads scene is "KeptAcrossLoads"), or null.</summary>
    public static Scene? GetSceneByName(string name)
    {
        foreach (Scene scene in SceneRegistry.LoadedScenes)
        {
            if (scene.IsLoaded && scene.Name == name)
            {
                return scene;
            }
        }

        return null;
    }

    /// <summary>Whether a builder exists for the scene name.</summary>
    public static bool CanLoad(string name) => FindBuilder(name, out _, out _);

    /// <summary>Makes a loaded scene the active one. The kept-across-loads scene cannot be active; refusals are logged.</summary>
    public static bool SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded || scene == SceneRegistry.KeptSceneIfMade)
        {
            Log.Error("SetActiveScene: '" + scene.Name + "' " + (scene.IsLoaded ? "is the kept-across-loads scene" : "is not loaded"));
            return false;
        }

        ChangeActive(scene);
        return true;
    }

    /// <summary>Adds a builder by name; it wins over a declared builder of the same name.</summary>
    public static void RegisterBuilder(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        RegisteredBuilders[name] = builder;
    }

    /// <summary>Loads a scene now. An unknown name is logged and gives null.</summary>
    public static Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!FindBuilder(name, out Action<Scene>? build, out int index))
        {
            Log.Error("LoadScene: there is no scene named '" + name + "'");
            return null;
        }

        return Load(name, index, build!, mode);
    }

    /// <summary>Loads a scene in a later frame. An unknown name is logged and gives null.</summary>
    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!FindBuilder(name, out Action<Scene>? build, out int index))
        {
            Log.Error("LoadSceneAsync: there is no scene named '" + name + "'");
            return null;
        }

        return new SceneOperation(operation =>
        {
            if (!operation.AllowSceneActivation)
            {
                operation.ReportProgress(0.9f);
                return false;
            }

            Load(name, index, build!, mode);
            return true;
        });
    }

    /// <summary>Unloads the loaded scene of that name in a later frame; null (logged) when there is none or it is the last one.</summary>
    public static AsyncOperation? UnloadSceneAsync(string name)
    {
        Scene? scene = GetSceneByName(name);
        if (scene is null)
        {
            Log.Error("UnloadSceneAsync: no loaded scene is named '" + name + "'");
            return null;
        }

        return UnloadSceneAsync(scene);
    }

    /// <summary>Unloads a loaded scene in a later frame. The last loaded scene and the kept-across-loads scene cannot be unloaded.</summary>
    public static AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!CanUnload(scene, out string? why))
        {
            Log.Error("UnloadSceneAsync: '" + scene.Name + "' " + why);
            return null;
        }

        return new SceneOperation(_ =>
        {
            if (!scene.IsLoaded)
            {
                return true;
            }

            if (CanUnload(scene, out string? lateWhy))
            {
                Unload(scene);
            }
            else
            {
                Log.Error("UnloadSceneAsync: '" + scene.Name + "' " + lateWhy);
            }

            return true;
        });
    }

    /// <summary>
    /// Starts the game: runs the <see cref="StartPhase.BeforeFirstScene"/> hooks, loads
    /// <paramref name="firstSceneName"/>, then runs the <see cref="StartPhase.AfterFirstScene"/> hooks.
    /// The hosts call it once, before the first frame.
    /// </summary>
    public static Scene? Boot(string firstSceneName)
    {
        EngineModules.EnsureStarted();
        RunStartHooks(StartPhase.BeforeFirstScene);
        Scene? first = LoadScene(firstSceneName, LoadSceneMode.Single);
        RunStartHooks(StartPhase.AfterFirstScene);
        return first;
    }

    internal static void ResetForTests()
    {
        RegisteredBuilders.Clear();
        SceneLoaded = null;
        SceneUnloaded = null;
        ActiveSceneChanged = null;
    }

    private static Scene Load(string name, int index, Action<Scene> build, LoadSceneMode mode)
    {
        Scene? previousActive = SceneRegistry.ActiveSceneIfAny;
        if (mode == LoadSceneMode.Single)
        {
            foreach (Scene old in LoadedScenes().ToArray())
            {
                Unload(old, replacing: true);
            }
        }

        Scene scene = SceneRegistry.CreateScene(name, index);
        using (SceneRegistry.BuildInto(scene))
        {
            using (BuildScope.Open())
            {
                try
                {
                    build(scene);
                }
                catch (Exception error)
                {
                    Exception cause = error is TargetInvocationException { InnerException: Exception inner } ? inner : error;
                    Log.Error("The builder of scene '" + name + "' failed: " + cause);
                }
            }

            if (mode == LoadSceneMode.Single)
            {
                SceneRegistry.ActiveScene = scene;
            }
        }

        Time.MarkSceneLoaded();
        if (mode == LoadSceneMode.Single && previousActive is not null)
        {
            EventRaiser.Raise(ActiveSceneChanged, previousActive, scene);
        }

        EventRaiser.Raise(SceneLoaded, scene, mode);
        return scene;
    }

    private static void Unload(Scene scene, bool replacing = false)
    {
        bool wasActive = SceneRegistry.ActiveSceneIfAny == scene;
        SceneRegistry.UnloadScene(scene);
        EventRaiser.Raise(SceneUnloaded, scene);
        if (wasActive && !replacing)
        {
            Scene? next = LoadedScenes().FirstOrDefault();
            if (next is not null)
            {
                ChangeActive(next, scene);
            }
        }
    }

    private static void ChangeActive(Scene scene, Scene? previous = null)
    {
        previous ??= SceneRegistry.ActiveSceneIfAny;
        if (previous == scene)
        {
            return;
        }

        SceneRegistry.ActiveScene = scene;
        if (previous is not null)
        {
            EventRaiser.Raise(ActiveSceneChanged, previous, scene);
        }
    }

    private static bool CanUnload(Scene scene, out string? why)
    {
        if (scene == SceneRegistry.KeptSceneIfMade)
        {
            why = "is the kept-across-loads scene";
            return false;
        }

        if (!LoadedScenes().Any(other => other != scene))
        {
            why = "is the only loaded scene";
            return false;
        }

        why = null;
        return true;
    }

    private static IEnumerable<Scene> LoadedScenes()
    {
        Scene? kept = SceneRegistry.KeptSceneIfMade;
        foreach (Scene scene in SceneRegistry.LoadedScenes)
        {
            if (scene.IsLoaded && scene != kept)
            {
                yield return scene;
            }
        }
    }

    private static bool FindBuilder(string name, out Action<Scene>? build, out int index)
    {
        if (name is not null && RegisteredBuilders.TryGetValue(name, out build))
        {
            index = -1;
            return true;
        }

        declaredBuilders ??= FindDeclaredBuilders();
        if (name is not null && declaredBuilders.TryGetValue(name, out (Action<Scene> Build, int Index) declared))
        {
            build = declared.Build;
            index = declared.Index;
            return true;
        }

        build = null;
        index = -1;
        return false;
    }

    private static Dictionary<string, (Action<Scene> Build, int Index)> FindDeclaredBuilders()
    {
        var found = new SortedDictionary<string, Action<Scene>>(StringComparer.Ordinal);
        foreach (MethodInfo method in DeclaredMethods())
        {
            foreach (SceneBuilderAttribute declared in method.GetCustomAttributes<SceneBuilderAttribute>(false))
            {
                string where = method.DeclaringType!.FullName + "." + method.Name;
                ParameterInfo[] parameters = method.GetParameters();
                bool takesScene = parameters.Length == 1 && parameters[0].ParameterType == typeof(Scene);
                if (string.IsNullOrEmpty(declared.Name) || method.ContainsGenericParameters || (parameters.Length != 0 && !takesScene))
                {
                    Log.Error("Scene builder " + where + " must have a name and take a Scene or nothing");
                    continue;
                }

                if (found.ContainsKey(declared.Name))
                {
                    Log.Error("Scene builder " + where + " repeats the scene name '" + declared.Name + "'; the first one found is kept");
                    continue;
                }

                found[declared.Name] = takesScene
                    ? scene => method.Invoke(null, new object[] { scene })
                    : _ => method.Invoke(null, null);
            }
        }

        var numbered = new Dictionary<string, (Action<Scene>, int)>(StringComparer.Ordinal);
        int index = 0;
        foreach (KeyValuePair<string, Action<Scene>> entry in found)
        {
            numbered[entry.Key] = (entry.Value, index++);
        }

        return numbered;
    }

    private static void RunStartHooks(StartPhase phase)
    {
        startHooks ??= DeclaredMethods().Where(method => method.IsDefined(typeof(RunOnStartAttribute), false)).ToList();
        foreach (MethodInfo method in startHooks)
        {
            if (method.GetCustomAttribute<RunOnStartAttribute>()!.Phase != phase)
            {
                continue;
            }

            if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
            {
                Log.Error("Start-up method " + method.DeclaringType!.FullName + "." + method.Name + " must take no parameters");
                continue;
            }

            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException error)
            {
                Log.Exception(error.InnerException ?? error);
            }
        }
    }

    /// <summary>
    /// Static methods of the engine-related assemblies that carry attributes (the only ones a hook can
    /// be), in assembly, class and method name order.
    /// </summary>
    private static IEnumerable<MethodInfo> DeclaredMethods() =>
        EngineAssemblies.All()
            .SelectMany(assembly => EngineAssemblies.AttributedStaticMethods(assembly)
                .OrderBy(method => method.DeclaringType!.FullName, StringComparer.Ordinal)
                .ThenBy(method => method.Name, StringComparer.Ordinal));
}
