using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A loaded scene: a name, a build index and ordered root objects. Objects of a template belong to no
/// scene (their <see cref="SceneObject.Scene"/> is null).
/// </summary>
/// <remarks>
/// Scenes are made and unloaded by the scene services through <c>SceneRegistry</c>; this class only
/// holds the roots. While a scene is being built its objects exist but get no callbacks; they all
/// start, in root order, when the construction scope ends.
/// </remarks>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        BuildIndex = buildIndex;
    }

    /// <summary>The name the scene was loaded by.</summary>
    public string Name { get; }

    /// <summary>The index in the build's list of scenes; -1 for scenes made at run time.</summary>
    public int BuildIndex { get; }

    /// <summary>True from the end of loading until the scene is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The number of root objects.</summary>
    public int RootCount => _roots.Count;

    /// <summary>True while objects of this scene get callbacks: loaded and not being built.</summary>
    internal bool IsRunning => IsLoaded && HoldDepth == 0;

    /// <summary>Open construction scopes of this scene; callbacks are held while above zero.</summary>
    internal int HoldDepth { get; set; }

    internal List<SceneObject> Roots => _roots;

    /// <summary>A new array of the root objects in order.</summary>
    public SceneObject[] GetRootObjects()
    {
        return _roots.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the root objects in order.</summary>
    public void GetRootObjects(List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(_roots);
    }

    /// <summary>The scene's name.</summary>
    public override string ToString()
    {
        return Name;
    }
}
