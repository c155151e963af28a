using System;
using System.Collections.Generic;
using System.Linq;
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
    public static string Usage => DesktopOptions.Usage + " | " + TestCardOption + " | " + SdkStart.Option + " banner|interstitial|rewarded|keys | " + Autoplay.Option + " N";

    /// <summary>The text <c>--help</c> prints: every option with what it does.</summary>
    public static string HelpText => string.Join(
        Environment.NewLine,
        new[] { "Usage: Brimlo.Desktop [options]", "Starts Brimlo in a window (or headless). Options:" }
            .Concat(DesktopOptions.HelpLines)
            .Concat(new[]
            {
                "  " + TestCardOption + "         boot the engine's drawing test card instead of the game",
                "  " + SdkStart.Option + " KIND          ads demonstration, KIND one of banner, interstitial, rewarded, keys",
                "  " + Autoplay.Option + " N        developer: with --headless, play N moves by itself, then go on running",
                "Exit codes: 0 a normal run, 1 the window or the screenshot failed, 2 a bad option or an unusable start.",
            }));

    public static int Main(string[] args)
    {
        if (DesktopOptions.AsksForHelp(args))
        {
            Console.Out.WriteLine(HelpText);
            return 0;
        }

        DesktopOptions options;
        string? adsDemo;
        int? autoplayMoves;
        bool testCard;
        try
        {
            // The executable's own options are taken out before the host's options are parsed.
            var remaining = new List<string>(args);
            testCard = remaining.Remove(TestCardOption);
            if (remaining.Contains(TestCardOption))
            {
                throw new FormatException("Option \"" + TestCardOption + "\" is given more than once.");
            }

            adsDemo = SdkStart.TakeOption(remaining);
            autoplayMoves = Autoplay.TakeOption(remaining);
            options = DesktopOptions.Parse(remaining);
            if (autoplayMoves is not null && !options.Headless)
            {
                throw new FormatException("Option \"" + Autoplay.Option + "\" plays through the headless host's scripted pointer: add --headless.");
            }
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine(Usage);
            return DesktopStartException.UsageExitCode;
        }

        Autoplay? autoplay = autoplayMoves is int moves ? new Autoplay(moves) : null;
        Action<float> runFrame = autoplay is null ? EngineLoop.RunFrame : dt =>
        {
            autoplay.BeforeFrame();
            EngineLoop.RunFrame(dt);
        };
        var host = new DesktopHost(options, runFrame)
        {
            RequiredAssets = AssetManifest.Files,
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
        try
        {
            return Boot(host, testCard, adsDemo);
        }
        catch (Exception error) when (!options.Debug)
        {
            // A fault of the program, not of the user: the message alone, as everywhere without --debug.
            Console.Error.WriteLine("error: Brimlo stopped on an unexpected " + error.GetType().Name + ": " + error.Message + " (run with --debug to see where)");
            return 1;
        }
    }

    private static int Boot(DesktopHost host, bool testCard, string? adsDemo)
    {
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
