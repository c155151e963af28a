using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// The ready-made track of runner scenes: a 6 m wide asphalt road with red and white kerbs and white
/// edge lines, in blocks whose top lies at the block's y 0. "LoopMap/Start" (20 m, ending in a
/// chequered start line), "LoopMap/Road" (10 m, dashed centre line), "LoopMap/RoadArrow" (10 m,
/// yellow chevrons pointing the way) and "LoopMap/Finish" (10 m, a chequered line under a gate). Each
/// block is one mesh with vertex colours, one renderer and a box collider over its slab, on the
/// default layer.
/// </summary>
/// <remarks>
/// "LoopMap/Track" is a whole loop map in Static mode over those blocks. Its map transform hangs
/// <see cref="RunnerOffset"/> behind the loop map's own origin, so a runner standing at that origin
/// stands on the start line with two blocks of road behind it (the oldest block leaves up to one block
/// length after the run has passed it). Instantiate it, put the runner at its origin, call
/// <see cref="LoopMap.Init"/>, then <see cref="LoopMap.UpdateImpl"/> with the run's speed each step.
/// </remarks>
public static class LoopMapTemplate
{
    public const string TrackPath = "LoopMap/Track";
    public const string StartPath = "LoopMap/Start";
    public const string RoadPath = "LoopMap/Road";
    public const string RoadArrowPath = "LoopMap/RoadArrow";
    public const string FinishPath = "LoopMap/Finish";

    /// <summary>Half the width of the asphalt.</summary>
    public const float HalfWidth = 3f;

    /// <summary>How far the track starts behind the loop map's origin, where the runner stands.</summary>
    public const float RunnerOffset = 20f;

    private const float KerbWidth = 0.4f;
    private const float KerbHeight = 0.15f;
    private const float SlabDepth = 0.5f;
    private const float Paint = 0.01f;

    public static readonly Color AsphaltColor = new(0.22f, 0.23f, 0.26f, 1f);
    public static readonly Color KerbRed = new(0.86f, 0.18f, 0.16f, 1f);
    public static readonly Color KerbWhite = new(0.94f, 0.94f, 0.92f, 1f);
    public static readonly Color LineWhite = new(0.92f, 0.92f, 0.9f, 1f);
    public static readonly Color ArrowYellow = new(0.98f, 0.8f, 0.15f, 1f);
    public static readonly Color CheckerDark = new(0.06f, 0.06f, 0.07f, 1f);
    public static readonly Color GateGrey = new(0.45f, 0.47f, 0.52f, 1f);

    [ResourceBuilder(TrackPath)]
    public static SceneObject Track() => Template.Create("LoopMap", static root =>
    {
        var origin = new SceneObject("Origin");
        origin.Transform.SetParent(root.Transform, false);
        origin.Transform.LocalPosition = new Vector3(0f, 0f, -RunnerOffset);
        var map = new SceneObject("Map");
        map.Transform.SetParent(origin.Transform, false);

        LoopMap loop = root.AddComponent<LoopMap>();
        loop.MapTrans = map.Transform;
        loop.Mode = LoopMapMode.Static;
        loop.FirstBlock = Resources.Load<SceneObject>(StartPath)!.GetComponent<LoopMapBlock>();
        loop.LastBlock = Resources.Load<SceneObject>(FinishPath)!.GetComponent<LoopMapBlock>();
        loop.BlockTemplateList.Add(Resources.Load<SceneObject>(RoadPath)!.GetComponent<LoopMapBlock>()!);
        loop.BlockTemplateList.Add(Resources.Load<SceneObject>(RoadArrowPath)!.GetComponent<LoopMapBlock>()!);
    });

    [ResourceBuilder(StartPath)]
    public static SceneObject Start() => Block("LoopMapStart", 20f, static (mesh, length) =>
    {
        Dashes(mesh, 0f, length - 2f);
        Chequer(mesh, length - 1f, length, Paint * 2f);
    });

    [ResourceBuilder(RoadPath)]
    public static SceneObject Road() => Block("LoopMapRoad", 10f, static (mesh, length) => Dashes(mesh, 0f, length));

    [ResourceBuilder(RoadArrowPath)]
    public static SceneObject RoadArrow() => Block("LoopMapRoadArrow", 10f, static (mesh, length) =>
    {
        Chevron(mesh, length * 0.25f);
        Chevron(mesh, length * 0.75f);
    });

    [ResourceBuilder(FinishPath)]
    public static SceneObject Finish() => Block("LoopMapFinish", 10f, static (mesh, length) =>
    {
        const float line = 2f;
        Chequer(mesh, line, line + 1f, Paint * 2f);
        float postX = HalfWidth + KerbWidth + 0.2f;
        mesh.Box(new Vector3(-postX - 0.4f, 0f, line + 0.3f), new Vector3(-postX, 4.5f, line + 0.7f), GateGrey);
        mesh.Box(new Vector3(postX, 0f, line + 0.3f), new Vector3(postX + 0.4f, 4.5f, line + 0.7f), GateGrey);
        int squares = 8;
        float span = 2f * (postX + 0.4f) / squares;
        for (int i = 0; i < squares; i++)
        {
            float x0 = -postX - 0.4f + (i * span);
            mesh.Box(new Vector3(x0, 4.5f, line + 0.25f), new Vector3(x0 + span, 5.1f, line + 0.75f), i % 2 == 0 ? CheckerDark : KerbWhite);
        }
    });

    /// <summary>A block of the given length: slab, kerbs alternating every metre, edge lines, then the block's own paint.</summary>
    private static SceneObject Block(string name, float length, System.Action<ColoredMeshBuilder, float> paint) => Template.Create(name, root =>
    {
        var mesh = new ColoredMeshBuilder();
        float outer = HalfWidth + KerbWidth;
        mesh.Box(new Vector3(-HalfWidth, -SlabDepth, 0f), new Vector3(HalfWidth, 0f, length), AsphaltColor);
        int segments = (int)System.MathF.Ceiling(length);
        for (int i = 0; i < segments; i++)
        {
            float z0 = i;
            float z1 = System.MathF.Min(i + 1f, length);
            Color kerb = i % 2 == 0 ? KerbRed : KerbWhite;
            mesh.Box(new Vector3(-outer, -SlabDepth, z0), new Vector3(-HalfWidth, KerbHeight, z1), kerb);
            mesh.Box(new Vector3(HalfWidth, -SlabDepth, z0), new Vector3(outer, KerbHeight, z1), kerb);
        }

        float edge = HalfWidth - 0.2f;
        mesh.Mark(-edge - 0.12f, -edge, 0f, length, Paint, LineWhite);
        mesh.Mark(edge, edge + 0.12f, 0f, length, Paint, LineWhite);
        paint(mesh, length);

        root.AddComponent<MeshFilter>().SharedMesh = mesh.Build(name);
        root.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Standard")!) { Name = name, Color = Color.White };
        BoxCollider slab = root.AddComponent<BoxCollider>();
        slab.Center = new Vector3(0f, -SlabDepth * 0.5f, length * 0.5f);
        slab.Size = new Vector3(2f * outer, SlabDepth, length);
        root.AddComponent<LoopMapBlock>().Length = length;
    });

    // Dashes 3 m long every 5 m, so the centre line runs on evenly from one block into the next.
    private static void Dashes(ColoredMeshBuilder mesh, float from, float to)
    {
        for (float z = from + 1f; z + 3f <= to; z += 5f)
        {
            mesh.Mark(-0.1f, 0.1f, z, z + 3f, Paint, LineWhite);
        }
    }

    private static void Chequer(ColoredMeshBuilder mesh, float z0, float z1, float y)
    {
        const float square = 0.5f;
        int columns = (int)(2f * HalfWidth / square);
        int rows = (int)System.MathF.Round((z1 - z0) / square);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                float x0 = -HalfWidth + (column * square);
                float zs = z0 + (row * square);
                mesh.Mark(x0, x0 + square, zs, zs + square, y, (row + column) % 2 == 0 ? CheckerDark : KerbWhite);
            }
        }
    }

    // A chevron of two arms meeting at the centre line, pointing along +z.
    private static void Chevron(ColoredMeshBuilder mesh, float z)
    {
        const float reach = 1.4f;
        const float rise = 1.2f;
        const float thickness = 0.45f;
        var tip = new Vector3(0f, Paint, z + rise);
        var tipBack = new Vector3(0f, Paint, z + rise - thickness);
        mesh.Mark(new Vector3(-reach, Paint, z), tip, tipBack, new Vector3(-reach, Paint, z - thickness), ArrowYellow);
        mesh.Mark(new Vector3(reach, Paint, z), tip, tipBack, new Vector3(reach, Paint, z - thickness), ArrowYellow);
    }
}
