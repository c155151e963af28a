using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>
/// A runner level as a developer would put one together from the template: a <see cref="Level"/>
/// holding the ready-made loop-map track, with the ready-made items standing on the track ahead of the
/// runner (at these distances): a bridge over the road, the brick wall on two stone pillars (3), three
/// coins in the left lane (11 to 15), a point gate and a value gate side by side (18), a jump pad (28), a
/// breakable crate (36), a speed pick-up (41), the finish arch (46) and the rainbow strip beyond it
/// (48). The runner is the shipped player with a runner's movement (the track runs past it) and
/// steering (drag sideways), carrying a stack of crates on its back and keeping itself visible behind
/// the bridge, which comes between it and the chasing camera once passed. Each coin tosses one more
/// crate onto the stack; at the finish the runner stops and the crates are dumped along the strip.
/// </summary>
/// <remarks>
/// Build it (after the audio groups), step one frame (the game manager boots), then <see cref="Start"/>.
/// Shared by the headless test, which steers with the scripted pointer, and the window test, which
/// draws it.
/// </remarks>
internal sealed class RunnerScene
{
    public const float Speed = 8f;
    public const float WallAt = 3f;

    /// <summary>The height of the bridge's underside, clear of the runner and its stack.</summary>
    public const float Clearance = 3f;

    /// <summary>The bridge is the brick wall at this share of its height.</summary>
    public const float BridgeScale = 0.5f;
    public const float GatesAt = 18f;
    public const float JumpAt = 28f;
    public const float BreakableAt = 36f;
    public const float SpeedAt = 41f;
    public const float FinishAt = 46f;
    public const float RainbowAt = 48f;
    public const float Lane = 1.5f;
    public const int StartCrates = 3;

    public static readonly float[] CoinsAt = { 11f, 13f, 15f };
    public static readonly Color Background = new(0.5f, 0.68f, 0.88f, 1f);
    public static readonly Color PillarColor = new(0.62f, 0.6f, 0.56f, 1f);
    public static readonly Vector3 CameraPosition = new(1f, 9f, -10f);

    private readonly List<int> _lit = new();

    private RunnerScene(Camera camera, Level level, LoopMap track, StackDownAnimation dump, MeshRenderer wall, List<ItemBase> items)
    {
        Camera = camera;
        Level = level;
        Track = track;
        Dump = dump;
        Wall = wall;
        Items = items;
    }

    public Camera Camera { get; }

    public Level Level { get; }

    public LoopMap Track { get; }

    public StackDownAnimation Dump { get; }

    public MeshRenderer Wall { get; }

    /// <summary>The items on the track, in the order they come.</summary>
    public List<ItemBase> Items { get; }

    public IEnumerable<ItemCoin> Coins => Items.OfType<ItemCoin>();

    public ItemPoint PointGate => Items.OfType<ItemPoint>().Single();

    public ItemChangePropertyValue ValueGate => Items.OfType<ItemChangePropertyValue>().Single();

    public ItemJump Jump => Items.OfType<ItemJump>().Single();

    public ItemBreakable Breakable => Items.OfType<ItemBreakable>().Single();

    public ItemChangeGamePhase FinishGate => Items.OfType<ItemChangeGamePhase>().Single();

    public Player Runner => GameManager.Ins!.Player!;

    public StackList Stack => Runner.GetComponentInChildren<StackList>()!;

    public EndlessRainbow Rainbow => Dump.Rainbow!;

    /// <summary>The distance run.</summary>
    public float Run => Track.CurrentMoveLength;

    /// <summary>Whether the runner has crossed the finish.</summary>
    public bool Finished { get; private set; }

    /// <summary>Whether the dump along the strip has played to its end.</summary>
    public bool DumpDone { get; private set; }

    /// <summary>The rainbow segments lit, in the order they lit.</summary>
    public List<int> Lit => _lit;

    /// <summary>Where a steering drag starts on the screen, and the pixels of one lane's width.</summary>
    public static Vector2 SteerPoint => new(Screen.Width * 0.5f, Screen.Height * 0.3f);

    public static float LanePixels => Lane / 0.01f;

    /// <summary>The distances run at which the camera's ray to the runner's feet enters and leaves the bridge's wall.</summary>
    public static (float From, float To) Occluded
    {
        get
        {
            // The ray stands y = camera y × s / camera distance at s behind the feet: the wall's bottom and top bound s.
            float perMetre = CameraPosition.Y / -CameraPosition.Z;
            return (WallAt + (Clearance / perMetre), WallAt + ((Clearance + (OcclusionTemplate.WallHeight * BridgeScale)) / perMetre));
        }
    }

    public static RunnerScene Build()
    {
        new SceneObject("Save").AddComponent<SaveManager>();
        new SceneObject("Game").AddComponent<GameManager>();
        new SceneObject("Levels").AddComponent<LevelManager>();
        Camera camera = AddCamera();
        GeneralSetting.Ins!.PlayerTemplate = RunnerTemplate();

        var levelObject = new SceneObject("Level");
        Level level = levelObject.AddComponent<Level>();
        StackDownAnimation dump = levelObject.AddComponent<StackDownAnimation>();
        (dump.Height, dump.Scale, dump.SpawnInterval) = (StackTemplate.BlockSize.Y + 0.02f, 1f, 0.15f);
        (dump.DumpDistance, dump.DumpSpeed, dump.Delay, dump.RandPos) = (RainbowTemplate.SegmentLength, 5f, 0.06f, 0.25f);
        (dump.DumpCurve, dump.OffsetCurve) = (AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), AnimationCurve.Linear(0f, 0f, 1f, 1f));
        (dump.WinFx, dump.WaitForWin) = (Resources.Load<SceneObject>(PlayerTemplate.RankUpPath), 0.4f);

        LoopMap track = EngineObject.Instantiate(Resources.Load<SceneObject>(LoopMapTemplate.TrackPath)!, levelObject.Transform).GetComponent<LoopMap>()!;
        Transform map = track.MapTrans!;
        SceneObject wall = Bridge(map);
        var items = new List<ItemBase>();
        foreach (float at in CoinsAt)
        {
            items.Add(Item(ItemTemplates.CoinPath, map, -Lane, at));
        }

        items.Add(Item(ItemTemplates.PointGatePath, map, -Lane, GatesAt));
        items.Add(Item(ItemTemplates.ValueGatePath, map, Lane, GatesAt));
        items.Add(Item(ItemJumpTemplate.Path, map, 0f, JumpAt));
        items.Add(Item(ItemBreakableTemplate.Path, map, 0f, BreakableAt));
        items.Add(Item(ItemTemplates.SpeedPath, map, 0f, SpeedAt));
        items.Add(Item(ItemTemplates.FinishPath, map, 0f, FinishAt));
        Place(RainbowTemplate.RainbowPath, map, 0f, RainbowAt);

        var scene = new RunnerScene(camera, level, track, dump, wall.GetComponent<MeshRenderer>()!, items);

        // A runner jumps along the track: its move carries it on while the pad lifts the model.
        scene.Jump.JumpMode = ItemJumpMode.Renderer;
        foreach (ItemCoin coin in scene.Coins)
        {
            Transform place = coin.Trans;
            OnEffect(coin, () => scene.TossCrate(place.Position));
        }

        OnEffect(scene.FinishGate, scene.Finish);

        level.Init(1);
        track.Init();
        level.InitItem();
        level.InitPlayer();
        dump.Init();
        dump.Rainbow!.OnRainbow.AddListener(segment => scene._lit.Add(segment.Index));
        scene.Stack.Init();
        scene.Stack.Add(StartCrates, true);
        return scene;
    }

    /// <summary>The run starts: the game is in play and the runner moves.</summary>
    public void Start()
    {
        GameManager.Ins!.GamePhase = GamePhaseType.Gaming;
        Runner.Move!.EnableMove();
    }

    /// <summary>A sideways drag of <paramref name="lanes"/> lanes (right positive) with the scripted pointer, over ten frames.</summary>
    public static void Steer(HeadlessHost host, float lanes, float frame)
    {
        Vector2 start = SteerPoint;
        host.Input.PressPointerAt(start);
        host.Step(frame);
        for (int i = 1; i <= 8; i++)
        {
            host.Input.MovePointer(start + new Vector2(LanePixels * lanes * (i / 8f), 0f));
            host.Step(frame);
        }

        host.Input.ReleasePointer();
        host.Step(frame);
    }

    /// <summary>
    /// The shipped player with a runner's movement and steering in place of its own, the carried stack
    /// on its back (under "Renderer", so it jumps with the model) and the occlusion fade for the wall.
    /// </summary>
    private static SceneObject RunnerTemplate()
    {
        using (Template.BeginBuild())
        {
            SceneObject runner = EngineObject.Instantiate(Resources.Load<SceneObject>(PlayerTemplate.Path)!);
            runner.Name = "Runner";
            EngineObject.DestroyImmediate(runner.GetComponent<PlayerControlOmnidirectional>());
            EngineObject.DestroyImmediate(runner.GetComponent<PlayerMove>());
            runner.AddComponent<RunnerControl>();
            runner.AddComponent<RunnerMove>().MoveSpeed = Speed;
            OcclusionTranslucency fade = runner.AddComponent<OcclusionTranslucency>();
            fade.CheckLayer = 1 << OcclusionTemplate.WallLayer;
            Transform renderer = runner.Transform.Find("Renderer")!;
            SceneObject carrier = EngineObject.Instantiate(Resources.Load<SceneObject>(StackTemplate.CarrierPath)!, renderer);
            carrier.Transform.LocalPosition = new Vector3(0f, 0.9f, -0.45f);
            return runner;
        }
    }

    private static Camera AddCamera()
    {
        Camera camera = SceneStage.Camera(CameraPosition, new Vector3(0f, 0f, 7f), Background);
        new SceneObject("Cameras").AddComponent<CameraManager>().Camera = camera;
        SceneStage.Sun(new Vector3(50f, -30f, 0f));
        return camera;
    }

    /// <summary>A copy of a template on the map, <paramref name="at"/> metres of run ahead of the runner.</summary>
    private static SceneObject Place(string path, Transform map, float x, float at)
    {
        SceneObject copy = EngineObject.Instantiate(Resources.Load<SceneObject>(path)!, map);
        copy.Transform.LocalPosition = new Vector3(x, 0f, LoopMapTemplate.RunnerOffset + at);
        return copy;
    }

    /// <summary>The brick wall across the road at <see cref="Clearance"/>, its face to the camera, on two stone pillars beyond the kerbs.</summary>
    private static SceneObject Bridge(Transform map)
    {
        SceneObject wall = Place(OcclusionTemplate.WallPath, map, 0f, WallAt);
        wall.Transform.LocalPosition += new Vector3(0f, Clearance, 0f);
        wall.Transform.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
        wall.Transform.LocalScale = new Vector3(1f, BridgeScale, 1f);
        var stone = new Material(Shader.Find("Standard")!) { Name = "Pillar", Color = PillarColor };
        Mesh pillar = PrimitiveMesh.Box(new Vector3(0.6f, Clearance, OcclusionTemplate.WallThickness + 0.1f));
        foreach (float x in new[] { -3.7f, 3.7f })
        {
            var post = new SceneObject("Pillar");
            post.Transform.SetParent(map, false);
            post.Transform.LocalPosition = new Vector3(x, Clearance * 0.5f, LoopMapTemplate.RunnerOffset + WallAt);
            post.AddComponent<MeshFilter>().SharedMesh = pillar;
            post.AddComponent<MeshRenderer>().SharedMaterial = stone;
        }

        return wall;
    }

    private static ItemBase Item(string path, Transform map, float x, float at) => Place(path, map, x, at).GetComponent<ItemBase>()!;

    /// <summary>Adds an entry to the item that calls <paramref name="action"/> each time the item takes effect, as a designer wires one.</summary>
    private static void OnEffect(ItemBase item, System.Action action)
    {
        var callback = new GameEffectCallback { Mode = GameEffectTriggerMode.Effect };
        callback.Event.AddListener(action);
        item.CallbackList.Add(callback);
        item.TriggerList.Clear();
        item.AutoCacheSubClassList(item.TriggerList);
    }

    // A coin taken: a crate leaps from where the coin was onto the top of the stack.
    private void TossCrate(Vector3 from)
    {
        StackList stack = Stack;
        EntityPool pool = PoolManager.Ins!["Game"];
        GameEntity crate = pool.Spawn(stack.Template!, Level.Trans, Vector3.Zero);
        crate.Position = from;
        stack.AddParabola(crate);
    }

    // Past the line: the runner stops, the level is passed, and what it carries is dumped along the strip.
    private void Finish()
    {
        Finished = true;
        Runner.Move!.DisableMove(true);
        Level.Info?.Pass();
        StackList stack = Stack;
        Dump.StartAnimation(stack.Template!, stack.List, crate => stack.Remove(crate, true), () => DumpDone = true);
    }
}
