using System;
using System.Diagnostics;
using System.Globalization;
using System.Linq;
using Engine;
using Engine.Hosting;
using Quv.AD;
using Quv.Content;
using Quv.Extension;
using Quv.Frame;
using Quv.Game;
using Quv.Game.Tests;
using Quv.SDK;

namespace Brimlo.Benchmarks.Soak;

/// <summary>
/// The soak run: the greedy bot plays seeded games back to back in one process on the headless host,
/// through the real windows and pointer (clicks and drags), from the launch scene on; at random it
/// takes or declines revives (the simulated rewarded video, closed with the pointer), pauses and
/// resumes, goes home and comes back, replays, and plays adventure levels from the map. It counts
/// exceptions and error log lines, and the managed heap after a full collection at two games.
/// Usage: dotnet run -c Release --project bench/Brimlo.Benchmarks -- --soak [games=1000] [seed=1] [frame=0.05]
/// Exit code 0 when the run had no exception, no error line and a flat heap (within 10%), else 1.
/// </summary>
public static class BotSoak
{
    /// <summary>The option of the benchmark executable that runs the soak instead of benchmarks.</summary>
    public const string Option = "--soak";

    public static int Run(string[] args)
    {
        int games = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
        int seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        float frame = args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : 0.05f;
        int early = Math.Min(100, games);

        using var host = new HeadlessHost { DefaultFrameTime = frame };

        // The run's saves and SDK records go to a folder of its own, removed at the end.
        string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brimlo-soak-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Application.UseDataDirectory(folder);
        // Counted, not kept: a record of every line would itself grow the heap the run measures.
        int exceptionLines = 0;
        int errorLines = 0;
        var firstLines = new System.Collections.Generic.List<string>();
        void Count(string text, string stack, LogKind kind)
        {
            if (kind is LogKind.Exception or LogKind.Error)
            {
                if (kind == LogKind.Exception)
                {
                    exceptionLines++;
                }
                else
                {
                    errorLines++;
                }

                if (firstLines.Count < 10)
                {
                    firstLines.Add(text);
                }
            }
        }

        Log.ConsoleEnabled = false;
        Log.MessageLogged += Count;
        IListExtension.Rand = new Random(seed);
        ListExtension.Rand = new Random(seed + 1);
        var random = new Random(seed);
        Quv.Async.EngineThread.Init();
        SDKSetting.Ins!.DebugMode = true;
        ADSetting.Reload();
        SdkSimSetting.Reload();

        var player = new PointerPlayer(host) { FrameTime = frame };
        var soak = new Soak(player, random);
        var clock = Stopwatch.StartNew();
        long heapEarly = 0;
        long heapLate = 0;
        int thrown = 0;
        string? firstThrown = null;
        try
        {
            soak.Launch();
            for (int game = 1; game <= games; game++)
            {
                soak.PlayOneGame();
                if (game == early || game == games)
                {
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                    GC.Collect();
                    long heap = GC.GetTotalMemory(true);
                    if (game == early)
                    {
                        heapEarly = heap;
                    }

                    if (game == games)
                    {
                        heapLate = heap;
                    }
                }

                if (game % 50 == 0)
                {
                    Console.WriteLine("game " + game + ": " + soak.Summary + ", " + clock.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture) + " s");
                }
            }
        }
        catch (Exception error)
        {
            thrown++;
            firstThrown = error.ToString();
        }

        Log.MessageLogged -= Count;
        int exceptions = thrown + exceptionLines;
        int errors = errorLines;
        double growth = heapEarly > 0 ? (heapLate - heapEarly) / (double)heapEarly : 0;
        Console.WriteLine("games " + soak.Games + " (" + soak.Summary + ") in " + clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s, " + host.FrameCount() + " frames");
        Console.WriteLine("exceptions " + exceptions + ", error lines " + errors);
        Console.WriteLine("managed heap after a full collection: game " + early + " " + (heapEarly / 1024.0).ToString("0", CultureInfo.InvariantCulture) + " KiB, game " + games + " " + (heapLate / 1024.0).ToString("0", CultureInfo.InvariantCulture) + " KiB (" + (growth * 100).ToString("+0.0;-0.0", CultureInfo.InvariantCulture) + "%)");
        foreach (string line in firstLines)
        {
            Console.WriteLine("  " + line);
        }

        if (firstThrown is not null)
        {
            Console.WriteLine(firstThrown);
        }

        if (System.IO.Directory.Exists(folder))
        {
            System.IO.Directory.Delete(folder, true);
        }

        return exceptions == 0 && errors == 0 && Math.Abs(growth) <= 0.10 ? 0 : 1;
    }

    private static int FrameCount(this HeadlessHost host) => Time.FrameCount;
}
