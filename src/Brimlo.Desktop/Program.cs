using System;
using System.Collections.Generic;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Audio;

namespace Brimlo.Desktop;

/// <summary>Entry point: boots the game in a window or headless.</summary>
public static class Program
{
    /// <summary>The scene the game starts in: the launch scene, which starts the SDK facade and loads "Main".</summary>
    public const string FirstScene = Quv.Content.LaunchScene.Name;

    /// <summary>The drawing test card's scene, booted instead of the game with <see cref="TestCardOption"/>.</summary>
    public const string TestCardScene = "TestCard";

    /// <summary>Boots the engine's test card (cameras, sprites, a mesh, text, particles, clips, sound) instead of the game.</summary>
    public const string TestCardOption = "--test-card";

    /// <summary>The host's options and the executable's own, for the usage message.</summary>
    public static string Usage => DesktopOptions.Usage + " | " + TestCardOption + " | " + SdkStart.Option + " banner|interstitial|rewarded|keys";

    public static int Main(string[] args)
    {
        // The executable's own option is taken out before the host's options are parsed.
        bool testCard = Array.IndexOf(args, TestCardOption) >= 0;
        if (testCard)
        {
            args = Array.FindAll(args, arg => arg != TestCardOption);
        }

        DesktopOptions options;
        string? adsDemo;
        try
        {
            var remaining = new List<string>(args);
            adsDemo = SdkStart.TakeOption(remaining);
            options = DesktopOptions.Parse(remaining);
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine(Usage);
            return DesktopStartException.UsageExitCode;
        }

        var host = new DesktopHost(options)
        {
            BackgroundColor = new Color(0.12f, 0.14f, 0.2f, 1f),
        };
        host.AddDevice(new RaylibAudioDevice());
        try
        {
            host.Prepare();
        }
        catch (DesktopStartException error)
        {
            // The user can mend this: the message says how, a stack trace would only hide it.
            Console.Error.WriteLine("error: " + error.Message);
            return error.ExitCode;
        }

        Log.Info("Brimlo starting" + (options.Headless ? " headless" : string.Empty));

        // The game's scene builders live in the game assembly: naming one of its types keeps that
        // assembly referenced, so the scene lookup finds its "Main" scene. The drawing test card stands
        // in only when no game scene of that name exists.
        GC.KeepAlive(typeof(Quv.Content.MainScene));
        SceneManager.RegisterBuilder(TestCardScene, _ => TestCard.Build());
        string first = testCard || !SceneManager.CanLoad(FirstScene) ? TestCardScene : FirstScene;
        SdkStart.Prepare(first == FirstScene ? adsDemo : null);
        SceneManager.Boot(first);
        Quv.DebugTool.DeveloperSettings.InstallDebugger();
        if (first == FirstScene)
        {
            SdkStart.Start(adsDemo);
        }

        return host.Run();
    }
}
