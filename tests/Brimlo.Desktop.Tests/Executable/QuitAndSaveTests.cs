using System;
using System.IO;

namespace Brimlo.Desktop.Tests.Executable;

/// <summary>
/// The real executable, headless, in a data folder of its own, playing moves through its scripted
/// pointer (<c>--autoplay</c>) and then stopped from outside the way a user or the system stops it.
/// </summary>
public sealed class QuitAndSaveTests : IDisposable
{
    private const int Sigint = 2;
    private const int Sigkill = 9;
    private const int Sigterm = 15;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "brimlo-exe-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(Sigterm, "SIGTERM")]
    [InlineData(Sigint, "SIGINT")]
    public void ASignal_QuitsLikeClosingTheWindow_AndTheLastMoveIsSaved(int signal, string name)
    {
        using GameProcess game = GameProcess.Start("--headless", "--autoplay", "4", "--seed", "3", "--data-dir", _data);
        string last = game.WaitForLine("Autoplay: move 4 settled");
        game.WaitForLine("Autoplay: done after 4 moves");
        game.Signal(signal);

        Assert.True(game.WaitForExit(30), "the game did not quit on " + name);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains(game.Lines, line => line.Contains("Quitting on " + name, StringComparison.Ordinal));
        Assert.Equal(GameProcess.SettledAt(last), GameProcess.SavedClassicGame(_data));
    }

    [Fact]
    public void AKillRightAfterAMove_LosesNothing_AndTheNextStartGoesOnFromThere()
    {
        (int Step, int Score) settled;
        using (GameProcess game = GameProcess.Start("--headless", "--autoplay", "6", "--seed", "5", "--data-dir", _data))
        {
            // The third move has just settled and the fourth may be on its way: nothing may wait for a quit.
            settled = GameProcess.SettledAt(game.WaitForLine("Autoplay: move 3 settled"));
            game.Signal(Sigkill);
            Assert.True(game.WaitForExit(30));
        }

        Assert.Equal(settled, GameProcess.SavedClassicGame(_data));

        using (GameProcess again = GameProcess.Start("--headless", "--autoplay", "1", "--seed", "6", "--data-dir", _data))
        {
            (int Step, int Score) next = GameProcess.SettledAt(again.WaitForLine("Autoplay: move 1 settled"));
            again.Signal(Sigterm);
            Assert.True(again.WaitForExit(30));
            Assert.Equal(settled.Step + 1, next.Step);
            Assert.True(next.Score > settled.Score, "the restored game's score went on from " + settled.Score + " to " + next.Score);
            Assert.DoesNotContain(again.Lines, line => line.Contains("[error]", StringComparison.Ordinal) || line.Contains("corrupt", StringComparison.OrdinalIgnoreCase));
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }
}
