using BenchmarkDotNet.Running;

namespace Brimlo.Benchmarks;

/// <summary>Runs the benchmarks chosen on the command line, or with "--soak" the bot soak (see the README).</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == Soak.BotSoak.Option)
        {
            return Soak.BotSoak.Run(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
