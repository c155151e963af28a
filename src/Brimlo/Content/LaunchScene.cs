using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Content;

/// <summary>
/// The scene the game starts in: the audio groups, the SDK start-up components, the boot component and its splash (the night background, the title and
/// a row of blocks on an overlay canvas at 1080 x 1920). The main scene loads on top of it.
/// </summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    [SceneBuilder(Name)]
    public static void Build()
    {
        // The audio groups are made after the first scene has loaded, from a manager placed in it.
        if (Resources.Load<SceneObject>("Mixer/AudioManager") is { } audio)
        {
            EngineObject.Instantiate(audio);
        }

        var root = new SceneObject("LaunchCanvas", typeof(RectTransform));
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);

        RectTransform splash = UIBuild.Fill("Splash", root.Transform);
        UIBuild.Image(splash, null, Palette.Night);
        UIBuild.Text(UIBuild.Rect("Title", splash, 540, 1000, 1000, 200), "Brimlo", 168, Palette.Text, FontStyle.Bold);
        for (int i = 0; i < 5; i++)
        {
            Sprite? block = Resources.Load<Sprite>("Art/Block/Block" + ((i * 2) % 8));
            UIBuild.Image(UIBuild.Rect("Block", splash, 540 + ((i - 2) * 110), 820, 96, 96), block, Color.White);
        }

        splash.SceneObject.SetActive(false);

        // The analytics SDKs start from their own components, next to the boot component that starts the SDK facade.
        var sdk = new SceneObject("SDK");
        sdk.AddComponent<ATTPermissionRequest>();
        sdk.AddComponent<MobileAnalyticsInit>();
        sdk.AddComponent<ProductAnalyticsInit>();

        var boot = new SceneObject("LoadMainScene");
        boot.AddComponent<LoadMainScene>().LoadObj = splash.SceneObject;
    }
}
