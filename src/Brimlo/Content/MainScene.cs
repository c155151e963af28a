using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;
using Quv.Media.Audio;

namespace Quv.Content;

/// <summary>
/// The game's main scene: the game manager with its state and phase handlers, the save, level and
/// camera managers, and the window root (an overlay canvas at 1080 x 1920 with the window controller
/// and the backdrop; windows load from their templates on demand). The game boots through the game manager.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    [SceneBuilder(Name)]
    public static void Build()
    {
        // The audio groups come first: the game manager sets their volumes before its first frame. The
        // launch scene brings them when the game starts from it; loaded alone, this scene brings its own.
        if (EngineObject.FindObjectOfType<AudioManager>() is null && Resources.Load<SceneObject>("Mixer/AudioManager") is { } audio)
        {
            EngineObject.Instantiate(audio);
        }

        // The save manager next: the settings and the weekly rotation read its values.
        new SceneObject("SaveManager").AddComponent<SaveManager>();
        new SceneObject("LevelManager").AddComponent<LevelManager>();
        BuildCameras();
        BuildGameManager();
        BuildWindowRoot();
        BuildDeveloperHooks();
    }

    private static void BuildGameManager()
    {
        var root = new SceneObject("GameManager");
        var handler = new SceneObject("Handler");
        handler.Transform.SetParent(root.Transform, false);
        handler.AddComponent<GameReady>();
        handler.AddComponent<GameStart>();
        handler.AddComponent<GamePlay>();
        handler.AddComponent<GamePause>();
        handler.AddComponent<GameWin>();
        handler.AddComponent<GameLose>();
        handler.AddComponent<GameEndless>();
        handler.AddComponent<GameReward>();
        root.AddComponent<GameState>();
        GameManager manager = root.AddComponent<GameManager>();
        manager.Handler = handler.Transform;
    }

    // The developer operations are always there; their keys only where the developer setting allows.
    private static void BuildDeveloperHooks()
    {
        var hooks = new SceneObject("TestManager");
        hooks.AddComponent<TestManager>();
        if (TestManagerKeys.IsEnabled())
        {
            hooks.AddComponent<TestManagerKeys>();
        }
    }

    private static void BuildCameras()
    {
        var root = new SceneObject("CameraManager");
        var output = new SceneObject("MainCamera") { Tag = "MainCamera" };
        output.Transform.SetParent(root.Transform, false);
        output.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = output.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9.6f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Palette.Night;
        VirtualCameraBrain brain = output.AddComponent<VirtualCameraBrain>();

        CameraManager manager = root.AddComponent<CameraManager>();
        foreach (string key in new[] { "Main", "Finish" })
        {
            var virtualObject = new SceneObject(key);
            virtualObject.Transform.SetParent(root.Transform, false);
            virtualObject.Transform.Position = new Vector3(0f, key == "Finish" ? 0.6f : 0f, -10f);
            VirtualCamera virtualCamera = virtualObject.AddComponent<VirtualCamera>();
            virtualCamera.OrthographicSize = key == "Finish" ? 9.2f : 9.6f;
            manager.CameraList.Add(new CameraData { Key = key, Camera = virtualCamera });
        }

        manager.Camera = camera;
        manager.Brain = brain;
        manager.Default = "Main";
    }

    private static void BuildWindowRoot()
    {
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
        root.AddComponent<EventSystem>();

        Backdrop.Build((RectTransform)root.Transform);
        UIController controller = root.AddComponent<UIController>();

        // The always-visible layer draws over every window, also those loaded later.
        RectTransform always = UIBuild.Fill("Always", root.Transform);
        Canvas layer = always.SceneObject.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = 100;
        controller.AlwaysTrans = always;
    }
}
