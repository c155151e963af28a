using System;
using System.Collections.Generic;
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

/// <summary>A pair held by value, to see references inside structs follow the copy.</summary>
public struct Link
{
    public SceneObject? Target;
    public int Weight;
}

/// <summary>Plain data marked serializable: part of the component holding it, so copies get their own.</summary>
[Serializable]
public sealed class Aim
{
    public Transform? Target;
    public List<int> Steps = new();
    public Aim? Self;
    public int Counter = 1;
}

/// <summary>A component with one field of every kind the copy rules treat differently.</summary>
public sealed class Wiring : ScriptComponent
{
    public Transform? Target;
    public List<SceneObject> Children = new();
    public SceneObject[] Row = Array.Empty<SceneObject>();
    public List<List<SceneObject>> Nested = new();
    public TextAsset? Asset;
    public SceneObject? Outside;
    public List<int> Numbers = new();
    public Link Pair;
    public Aim? Aim;
    public List<Aim> Aims = new();
    public EngineEvent Clicked = new();
    public Action? Callback;
    public int Presses;

    [Serialized]
    private int secret;

    private int notSerialized = 5;

    public int Secret
    {
        get => secret;
        set => secret = value;
    }

    public int NotSerialized
    {
        get => notSerialized;
        set => notSerialized = value;
    }

    public void Press() => Presses++;
}

/// <summary>A derived transform with state of its own, as the UI's rect transform has.</summary>
public sealed class PanelTransform : Transform
{
    [Serialized]
    private Vector2 size;

    public Vector2 Size
    {
        get => size;
        set => size = value;
    }
}

/// <summary>Notes what it sees when it is created, and wires a listener of its own then.</summary>
public sealed class CreationWitness : ScriptComponent
{
    public int Value;
    public EngineEvent Signal = new();

    public int SeenValue { get; private set; } = -1;

    public Vector3 SeenPosition { get; private set; }

    public bool SeenScopeOpen { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        SeenValue = Value;
        SeenPosition = Transform.Position;
        SeenScopeOpen = BuildScope.IsOpen;
        Signal.AddListener(() => Journal.Add(Name + ".Signal"));
    }
}

/// <summary>Data asset with nested data, for the deep copy of Instantiate.</summary>
public sealed class ShapeTable : DataAsset
{
    public List<int> Weights = new();
    public ShapeRow Row = new();
    public TextAsset? Notes;
    public Dictionary<string, List<int>> Groups = new();
    public int[] Cells = Array.Empty<int>();
}

public sealed class ShapeRow
{
    public string Label = string.Empty;
    public List<int> Cells = new();
}

/// <summary>Start-up hooks and a declared scene, found by reflection over the test assembly.</summary>
public static class StartHooks
{
    public static readonly List<string> Calls = new();

    [RunOnStart(StartPhase.BeforeFirstScene)]
    public static void Before() => Calls.Add("before:" + SceneManager.SceneCount);

    [RunOnStart(StartPhase.AfterFirstScene)]
    public static void After() => Calls.Add("after:" + SceneManager.ActiveScene.Name);

    [RunOnStart(StartPhase.BeforeFirstScene)]
    public static void Broken() => throw new InvalidOperationException("hook broke");

    [SceneBuilder("DeclaredTestScene")]
    public static void BuildDeclared(Scene scene)
    {
        Calls.Add("build:" + scene.Name);
        _ = new SceneObject("Declared");
    }
}
