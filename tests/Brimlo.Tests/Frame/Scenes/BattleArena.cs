using System;
using System.Collections.Generic;
using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>
/// A small battle scene: a 20 x 20 floor whose navigation mesh is baked at run time, a camera and a
/// light above it, a game manager, and two units of a pooled template (a coloured pawn with a
/// navigation agent) set on each other from opposite ends. The red unit is the stronger one. Build it,
/// run one frame (the game manager boots), then <see cref="Play"/>. Shared by the headless test and the
/// window test, which draws it.
/// </summary>
internal sealed class BattleArena
{
    public static readonly Color RedColor = new(0.9f, 0.2f, 0.15f, 1f);
    public static readonly Color BlueColor = new(0.15f, 0.4f, 0.95f, 1f);
    public static readonly Color FloorColor = new(0.55f, 0.6f, 0.5f, 1f);
    public static readonly Color Background = new(0.08f, 0.09f, 0.12f, 1f);

    private BattleArena(BattleEntity red, BattleEntity blue)
    {
        Red = red;
        Blue = blue;
    }

    public BattleEntity Red { get; }

    public BattleEntity Blue { get; }

    /// <summary>Builds the scene; the navigation mesh is baked before it returns. The caller adds the audio groups when it wants the game manager to boot without complaint.</summary>
    public static BattleArena Build(int redHp = 6, int blueHp = 4)
    {
        SceneStage.Camera(new Vector3(0f, 20f, -17f), Vector3.Zero, Background);
        SceneStage.Sun(new Vector3(50f, 20f, 0f));

        var floor = new SceneObject("Floor");
        MeshFilter floorMesh = floor.AddComponent<MeshFilter>();
        floorMesh.SharedMesh = FloorMesh(20f);
        floor.AddComponent<MeshRenderer>().SharedMaterial = Lit(FloorColor);

        var bakerObject = new SceneObject("NavMeshBaker");
        bakerObject.SetActive(false);
        bakerObject.AddComponent<DynamicNavMeshBaker>().MeshFilters.Add(floorMesh);
        bakerObject.SetActive(true);
        DynamicNavMeshBaker.Bake();

        new SceneObject("Game").AddComponent<GameManager>();

        EntityPool pool = PoolManager.Ins!["Game"];
        BattleEntity red = pool.Spawn<BattleEntity>(UnitTemplate("Red", RedColor), null, new Vector3(0f, 0f, -7f));
        BattleEntity blue = pool.Spawn<BattleEntity>(UnitTemplate("Blue", BlueColor), null, new Vector3(0f, 0f, 7f));
        red.Init(Stats(hp: redHp, power: 2), null, null);
        blue.Init(Stats(hp: blueHp, power: 1), null, null);
        red.TargetList.Add(blue);
        blue.TargetList.Add(red);
        return new BattleArena(red, blue);
    }

    /// <summary>A flat square of side <paramref name="side"/> centred on its object, facing up.</summary>
    public static Mesh FloorMesh(float side)
    {
        float h = side * 0.5f;
        var mesh = new Mesh
        {
            Name = "Floor",
            Vertices = new[] { new Vector3(-h, 0f, -h), new Vector3(-h, 0f, h), new Vector3(h, 0f, h), new Vector3(h, 0f, -h) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Starts the fight: the game is put in play and both units are let loose.</summary>
    public void Play()
    {
        GameManager.Ins!.GamePhase = GamePhaseType.Gaming;
        Red.EnableBattle();
        Blue.EnableBattle();
    }

    private static BattleProperty Stats(int hp, int power) =>
        new() { Hp = hp, Power = power, RunSpeed = 3f, AttackRange = 1f, AttackInterval = 0.75f };

    private static SceneObject UnitTemplate(string name, Color color)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        NavMeshAgent agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.5f;
        BattleEntity unit = root.AddComponent<BattleEntity>();
        unit.Property.Size = 0.5f;
        unit.Animator.AttackDuration = 0.3f;
        unit.Animator.DieDuration = 0.5f;

        var body = new SceneObject("Renderer");
        body.Transform.SetParent(root.Transform, false);
        body.AddComponent<MeshFilter>().SharedMesh = Pawn(8, 0.5f, 1.6f);
        body.AddComponent<MeshRenderer>().SharedMaterial = Lit(color);
        return root;
    }

    private static Material Lit(Color color) => new(Shader.Find("Standard")!) { Color = color };

    /// <summary>An upright prism of <paramref name="sides"/> flat faces with a lid, standing on its object's origin.</summary>
    private static Mesh Pawn(int sides, float radius, float height)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        var top = new Vector3(0f, height, 0f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = 2f * MathF.PI * i / sides;
            float a1 = 2f * MathF.PI * (i + 1) / sides;
            var b0 = new Vector3(MathF.Sin(a0) * radius, 0f, MathF.Cos(a0) * radius);
            var b1 = new Vector3(MathF.Sin(a1) * radius, 0f, MathF.Cos(a1) * radius);
            Vector3 t0 = b0 + top;
            Vector3 t1 = b1 + top;
            Vector3 outward = (b0 + b1) * 0.5f;
            SceneMesh.Face(vertices, triangles, outward, b0, t0, t1);
            SceneMesh.Face(vertices, triangles, outward, b0, t1, b1);
            SceneMesh.Face(vertices, triangles, Vector3.Up, top, t0, t1);
        }

        var mesh = new Mesh { Name = "Pawn", Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        mesh.RecalculateNormals();
        return mesh;
    }
}
