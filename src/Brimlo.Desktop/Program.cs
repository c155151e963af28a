using System;
using Engine;
using Engine.Desktop;
using Engine.Desktop.Audio;

namespace Brimlo.Desktop;

/// <summary>Entry point: boots the game in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        var host = new DesktopHost(options)
        {
            BackgroundColor = new Color(0.12f, 0.14f, 0.2f, 1f),
        };
        host.AddDevice(new RaylibAudioDevice());
        host.Prepare();
        Log.Info("Brimlo starting" + (options.Headless ? " headless" : string.Empty));

        // Until the game's own scenes exist, the executable shows the drawing test card.
        TestCard.Build();
        return host.Run();
    }
}
