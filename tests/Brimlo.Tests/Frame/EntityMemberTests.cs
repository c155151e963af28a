/*
 * Covers what an entity offers beyond its own transform, namely UI and pointer mapping, parenting,
 * navigation and named children, together with camera switching, the tutorial start and palette
 * limits. The coordinate tests share the Scene helper, which sets up a main camera and an overlay
 * window root and steps once before adding the entity. The other tests build just the objects they
 * need on the host of the game test base.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Game;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class EntityMemberTests : GameTestBase
{
    private (EmptyEntity Entity, Camera Camera) Scene()
    {
        var cameraObject = new SceneObject("MainCamera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        // Half the visible height in world units: 19.2 units over a 1920-pixel screen make 100
        // pixels per unit, the factor behind the expected numbers in both coordinate tests.
        camera.OrthographicSize = 9.6f;
        CameraManager cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        cameras.Camera = camera;

        var root = new SceneObject("UIRoot", typeof(RectTransform));
        root.AddComponent<Canvas>().RenderMode = RenderMode.ScreenSpaceOverlay;
        root.AddComponent<UIController>();
        Host.Step();
        return (new SceneObject("Thing").AddComponent<EmptyEntity>(), camera);
    }

    /// <summary>
    /// At 100 UI units per world unit, (-2, 3) lands at (-200, 300), and the world origin lands at
    /// the root's centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 100f, 0f)]
    [InlineData(-2f, 3f, -200f, 300f)]
    public void WorldToUI_MapsThroughTheMainCameraOntoTheWindowRoot(float x, float y, float uiX, float uiY)
    {
        (EmptyEntity entity, _) = Scene();
        entity.Position = new Vector3(x, y, 0f);
        Vector3 anchored = entity.WorldToUIAnchoredPosition();
        Assert.Equal(uiX, anchored.X, 2);
        Assert.Equal(uiY, anchored.Y, 2);
        Assert.Equal(0f, anchored.Z);
    }

    [Fact]
    public void PointerToWorld_AndTheTransformShortcuts()
    {
        (EmptyEntity entity, Camera camera) = Scene();
        // Pixel (640, 960) is 100 pixels right of the screen's centre, so one world unit. The
        // depth of 10 reaches from the camera at z = -10 to the plane z = 0.
        Vector3 world = entity.MouseToWorldPosition(new Vector3(640f, 960f, 0f), 10f);
        Assert.Equal(1f, world.X, 3);
        Assert.Equal(0f, world.Y, 3);
        Assert.Same(camera, entity.MainCamera);
        Assert.True(entity.IsInView);

        entity.LocalPositionX = 4f;
        entity.PositionY = 2f;
        // The entity has no parent yet, so the local x and the world y combine into one position.
        Assert.Equal(new Vector3(4f, 2f, 0f), entity.Position);
        entity.LocalScaleValue = 2f;
        Assert.Equal(new Vector3(2f, 2f, 2f), entity.LocalScale);
        // The local 0.5 is doubled by the scale and added to x = 4, giving 5.
        Assert.Equal(new Vector3(5f, 2f, 0f), entity.LocalToWorldPosition(new Vector3(0.5f, 0f, 0f)));

        var parent = new SceneObject("Parent");
        // Assigning Parent on an inactive entity is ignored; the same assignment takes effect once
        // it is active.
        entity.SceneObject.SetActive(false);
        entity.Parent = parent.Transform;
        Assert.Null(entity.Trans.Parent);
        entity.SceneObject.SetActive(true);
        entity.Parent = parent.Transform;
        Assert.Same(parent.Transform, entity.Parent);
    }

    [Fact]
    public void NavMoveTo_SetsTheAgent_AndWaitsForArrival_NothingWithoutAnAgent()
    {
        EmptyEntity plain = new SceneObject("Plain").AddComponent<EmptyEntity>();
        bool plainDone = false;
        // Without an agent the call does nothing, so the callback stays unrun and is not treated
        // as an arrival.
        plain.NavMoveTo(Vector3.One, 3f, 0.5f, () => plainDone = true);
        Assert.False(plainDone);
        Assert.False(plain.IsNavMeshMoving);

        var walker = new SceneObject("Walker");
        walker.AddComponent<Engine.Navigation.NavMeshAgent>();
        EmptyEntity entity = walker.AddComponent<EmptyEntity>();
        bool done = false;
        entity.NavMoveTo(new Vector3(4f, 0f, 0f), 3f, 0.5f, () => done = true);
        Assert.Equal(3f, entity.NavMeshAgent!.Speed);
        Assert.Equal(0.5f, entity.NavMeshAgent.StoppingDistance);
        Host.Step(5, 0.02f);
        Assert.False(done); // no navigation mesh here: the agent never arrives
        Assert.True(entity.IsNavMeshMoving);
    }

    [Fact]
    public void ChildTrans_IsFoundOrMadeOnce()
    {
        EmptyEntity entity = new SceneObject("Owner").AddComponent<EmptyEntity>();
        var existing = new SceneObject("Slot");
        existing.Transform.SetParent(entity.Trans, false);
        // An existing child of that name is reused. A missing one is created under the entity and
        // found again by the next call, so repeated lookups do not pile up children.
        Assert.Same(existing.Transform, entity.GetChildTrans("Slot"));
        Transform made = entity.GetChildTrans("Fx");
        Assert.Same(made, entity.GetChildTrans("Fx"));
        Assert.Same(entity.Trans, made.Parent);
    }

    [Fact]
    public void Switch_ChangesOnlyTheTargetsOfTheCurrentCamera_AndAnnouncesTwice()
    {
        var root = new SceneObject("Cameras");
        root.SetActive(false);
        CameraManager cameras = root.AddComponent<CameraManager>();
        // The object names become the keys under which AutoCache registers the cameras.
        foreach (string key in new[] { "Main", "Finish" })
        {
            var virtualObject = new SceneObject(key);
            virtualObject.Transform.SetParent(root.Transform, false);
            virtualObject.AddComponent<VirtualCamera>();
        }

        // Caching and setting Default come before activation, because waking makes the default
        // camera current and turns the others off.
        cameras.AutoCache();
        cameras.Default = "Main";
        root.SetActive(true);
        Assert.Equal("Main", cameras.CurrentKey);
        Assert.False(cameras.GetCamera("Finish")!.Camera!.SceneObject.ActiveSelf);

        int switches = 0;
        // Listening starts after activation, so only the explicit switches below are counted.
        Quv.Events.UEvent.Listen<GameEvent>(GameEvent.SwitchCamera, () => switches++);
        var target = new SceneObject("Target").Transform;
        cameras.Switch("Main", target, null);
        Assert.Same(target, cameras.Current!.Camera!.Follow);
        // Switching to the current key with a new target keeps the camera and announces twice.
        Assert.Equal(2, switches);
        // The same key with the same targets changes nothing and must not announce.
        cameras.Switch("Main", target, null);
        Assert.Equal(2, switches);
        // An unknown key leaves the current camera in place.
        cameras.Switch("Nowhere", null, null);
        Assert.Equal("Main", cameras.CurrentKey);
        cameras.Switch("Finish", null, null);
        Assert.True(cameras.GetCamera("Finish")!.Camera!.SceneObject.ActiveSelf);
        Assert.False(cameras.GetCamera("Main")!.Camera!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, true)]  // a new player with the tutorial on: saves cleared
    [InlineData(true, true, false)]   // a forced tutorial for a player who completed it keeps them
    public void TutorialStart_ClearsTheSavesOnlyForAPlayerWhoNeverCompletedIt(bool completed, bool force, bool cleared)
    {
        SaveManager save = new SceneObject("Save").AddComponent<SaveManager>();
        var root = new SceneObject("Game");
        GameManager manager = root.AddComponent<GameManager>();
        manager.Handler = root.Transform;
        NewClassicGame();
        SetTray(Catalogue("#").GetData(), null, null);
        // Saves a classic game first, so that there is progress to clear or keep.
        SaveSlotData.SaveGameClassic();
        save.GuideComplete.Value = completed;
        GameSetting.Ins!.ForceGuide = force;
        GameSetting.Ins.EnableGuide = true;

        manager.StartGame();

        Assert.Equal(cleared, save.Data!.SaveClassicProgress is null);
        // Both cases enter the tutorial, which resets the completed flag even when the saves are
        // kept.
        Assert.False(save.GuideComplete.Value);
        Assert.Equal(GamePhaseType.Ready, manager.GamePhase);
    }

    [Fact]
    public void SmallPalette_IsReported_AndGreatClearIndicesStayInTheLists()
    {
        var setting = new BlockSetting();
        // Two null effects still give the list a length of 2, and the length is what the clamping
        // below uses.
        setting.ColorPalette.Add(new BlockColorData { MatchLineFx = { null, null } });
        setting.Init();
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("ColorPalette has 1 colours"));
        // Entry 0 has two line effects, so index 5 comes down to 1. The last argument limits the
        // index like a list length: 1 allows only index 0, and 0 leaves none, hence -1. Entry 3 is
        // not in the palette, which also gives -1.
        Assert.Equal(1, setting.ClampGreatClearIndex(0, 5, 4));
        Assert.Equal(0, setting.ClampGreatClearIndex(0, 5, 1));
        Assert.Equal(-1, setting.ClampGreatClearIndex(0, 2, 0));
        Assert.Equal(-1, setting.ClampGreatClearIndex(3, 0, 4));
    }
}
