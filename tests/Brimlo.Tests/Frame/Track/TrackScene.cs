using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Frame.Tests;

/// <summary>
/// A runner on the ready-made loop-map track: the runner (a blue pawn carrying the occlusion fade)
/// stands at the origin, the track comes past it at <see cref="Speed"/>, and a brick wall standing
/// beside the road on the track passes between the runner and the camera, which looks on from behind
/// and to the right. Build it, then call <see cref="Run"/> once per frame with the frame time (the
/// scene's movement code). Shared by the headless test and the window test, which draws it.
/// </summary>
internal sealed class TrackScene
{
    public const float Speed = 8f;

    /// <summary>Where the wall stands on the map, from the track's start.</summary>
    public const float WallOnTrack = LoopMapTemplate.RunnerOffset + 30f;

    public static readonly Color RunnerColor = new(0.15f, 0.4f, 0.95f, 1f);
    public static readonly Color Background = new(0.1f, 0.12f, 0.1f, 1f);
    public static readonly Vector3 CameraPosition = new(8f, 4.5f, -12f);

    /// <summary>The wall stands this far right of the road's centre line, between the kerb and the camera.</summary>
    public const float WallX = 4.2f;

    private TrackScene(LoopMap track, OcclusionTranslucency runner, MeshRenderer wall)
    {
        Track = track;
        Runner = runner;
        Wall = wall;
    }

    public LoopMap Track { get; }

    public OcclusionTranslucency Runner { get; }

    public MeshRenderer Wall { get; }

    /// <summary>The distance run at which the camera's ray to the runner's feet enters and leaves the wall.</summary>
    public static (float From, float To) Occluded
    {
        get
        {
            // Where the ray from the camera to the runner's feet (the origin) crosses the wall's plane; the wall is 8 long.
            float beyond = WallX / CameraPosition.X;
            float crossing = (CameraPosition.Z * beyond) + LoopMapTemplate.RunnerOffset;
            float half = OcclusionTemplate.WallWidth * 0.5f;
            return (WallOnTrack - half - crossing, WallOnTrack + half - crossing);
        }
    }

    public static TrackScene Build(float fadeDuration = 0.15f)
    {
        SceneStage.Camera(CameraPosition, new Vector3(0f, 0.8f, 5f), Background);
        SceneStage.Sun(new Vector3(55f, -30f, 0f));

        SceneObject trackObject = EngineObject.Instantiate(Resources.Load<SceneObject>(LoopMapTemplate.TrackPath)!);
        LoopMap track = trackObject.GetComponent<LoopMap>()!;
        track.Init();

        // Scenery on the map moves with the track: a wall along the right-hand side of the road.
        SceneObject wallObject = EngineObject.Instantiate(Resources.Load<SceneObject>(OcclusionTemplate.WallPath)!, track.MapTrans);
        wallObject.Transform.LocalPosition = new Vector3(WallX, 0f, WallOnTrack);
        wallObject.Transform.LocalRotation = Quaternion.Euler(0f, 90f, 0f);

        var runnerObject = new SceneObject("Runner");
        runnerObject.SetActive(false);
        var body = new SceneObject("Renderer");
        body.Transform.SetParent(runnerObject.Transform, false);
        body.AddComponent<MeshFilter>().SharedMesh = Pawn(0.45f, 1.7f);
        body.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Standard")!) { Color = RunnerColor };
        OcclusionTranslucency runner = runnerObject.AddComponent<OcclusionTranslucency>();
        runner.CheckLayer = 1 << OcclusionTemplate.WallLayer;
        runner.FadeDuration = fadeDuration;
        runnerObject.SetActive(true);

        return new TrackScene(track, runner, wallObject.GetComponent<MeshRenderer>()!);
    }

    /// <summary>The run's step: the track comes past the runner.</summary>
    public void Run(float deltaTime) => Track.UpdateImpl(Speed, deltaTime);

    /// <summary>An upright box of half-width <paramref name="half"/> standing on its origin.</summary>
    private static Mesh Pawn(float half, float height)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        Vector3 centre = new(0f, height * 0.5f, 0f);
        Vector3 extent = new(half, height * 0.5f, half);
        foreach (Vector3 axis in new[] { Vector3.Right, Vector3.Up, Vector3.Forward })
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // The face's two other axes span it; its corners go round its edge.
                Vector3 normal = axis * side;
                Vector3 u = axis == Vector3.Up ? Vector3.Right : Vector3.Up;
                Vector3 v = Vector3.Cross(normal, u);
                Vector3 middle = centre + Scale(normal, extent);
                Vector3 du = Scale(u, extent);
                Vector3 dv = Scale(v, extent);
                Vector3 a = middle - du - dv;
                Vector3 b = middle + du - dv;
                Vector3 c = middle + du + dv;
                Vector3 d = middle - du + dv;
                SceneMesh.Face(vertices, triangles, normal, a, b, c);
                SceneMesh.Face(vertices, triangles, normal, a, c, d);
            }
        }

        var mesh = new Mesh { Name = "Pawn", Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        mesh.RecalculateNormals();
        return mesh;
    }

    private static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
}
