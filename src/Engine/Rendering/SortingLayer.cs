using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Named sorting layers for transparent drawing, in draw order (earlier layers draw first, so
/// behind). "Default" (id 0) always exists. A layer's id stays fixed; its value is its place in the order.
/// </summary>
public static class SortingLayer
{
    private static readonly List<(int Id, string Name)> Layers = new() { (0, "Default") };
    private static int _nextId = 1;

    /// <summary>Layer names in draw order.</summary>
    public static string[] Names
    {
        get
        {
            var names = new string[Layers.Count];
            for (int i = 0; i < names.Length; i++)
            {
                names[i] = Layers[i].Name;
            }

            return names;
        }
    }

    /// <summary>Adds a layer drawn after (in front of) all others; returns its id (the existing id when the name is known).</summary>
    public static int Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int existing = NameToID(name);
        if (existing >= 0)
        {
            return existing;
        }

        int id = _nextId++;
        Layers.Add((id, name));
        return id;
    }

    /// <summary>The id of a layer by name, or -1 for an unknown name.</summary>
    public static int NameToID(string? name)
    {
        foreach ((int id, string layerName) in Layers)
        {
            if (layerName == name)
            {
                return id;
            }
        }

        return -1;
    }

    /// <summary>The name of the layer with <paramref name="id"/>, or "" for an unknown id.</summary>
    public static string IDToName(int id)
    {
        foreach ((int layerId, string name) in Layers)
        {
            if (layerId == id)
            {
                return name;
            }
        }

        return string.Empty;
    }

    /// <summary>The draw-order value of a layer id; unknown ids sort like "Default".</summary>
    public static int GetLayerValueFromID(int id)
    {
        for (int i = 0; i < Layers.Count; i++)
        {
            if (Layers[i].Id == id)
            {
                return i;
            }
        }

        return GetLayerValueFromID(0);
    }

    internal static void ResetForTests()
    {
        Layers.Clear();
        Layers.Add((0, "Default"));
        _nextId = 1;
    }
}
