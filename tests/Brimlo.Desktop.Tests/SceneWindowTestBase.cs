using System;
using System.IO;
using Engine;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;

namespace Brimlo.Desktop.Tests;

/// <summary>
/// A template scene drawn in a real window: each test keeps its saved data in a folder of its own
/// (removed afterwards), runs the window for a number of frames and reads back the screenshot it
/// leaves under the temporary folder for people to look at.
/// </summary>
public abstract class SceneWindowTestBase : EngineTestBase
{
    private readonly string _shotPath;
    private readonly string _dataFolder;

    /// <param name="shotName">The screenshot's file name in the temporary folder.</param>
    /// <param name="dataName">The start of the data folder's name, made unique per test.</param>
    protected SceneWindowTestBase(string shotName, string dataName)
    {
        _shotPath = Path.Combine(Path.GetTempPath(), shotName);
        _dataFolder = Path.Combine(Path.GetTempPath(), dataName + "-" + Guid.NewGuid().ToString("N"));
    }

    /// <summary>Quiets the console and points saved data at the test's own folder; call before building the scene.</summary>
    protected void UseOwnData()
    {
        Log.ConsoleEnabled = false;
        Application.PersistentDataPath = _dataFolder;
    }

    /// <summary>
    /// Runs the window for <paramref name="frames"/> frames, each through <paramref name="frame"/>,
    /// and checks it closed cleanly with no error logged.
    /// </summary>
    protected void RunWindow(int frames, Action<float> frame)
    {
        var host = new DesktopHost(new DesktopOptions { Frames = frames, ScreenshotPath = _shotPath }, frame)
        {
            UsePrefsFile = false,
        };
        Assert.Equal(0, host.Run());
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    /// <summary>The screenshot the last window left.</summary>
    protected Texture2D LoadShot()
    {
        var shot = new Texture2D(1, 1);
        Assert.True(shot.LoadImage(File.ReadAllBytes(_shotPath)));
        return shot;
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }
}
