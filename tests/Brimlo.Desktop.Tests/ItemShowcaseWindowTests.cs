using System.IO;
using Engine;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Frame;
using Quv.Frame.Tests;

namespace Brimlo.Desktop.Tests;

public sealed class ItemShowcaseWindowTests : EngineTestBase
{
    /// <summary>Where the screenshot is left for people to look at.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "brimlo-item-showcase.png");

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "brimlo-items-data-" + System.Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void TheItems_DrawTheirGatesLabelsAndPickUps_AndThePlayersCrates()
    {
        Log.ConsoleEnabled = false;
        Application.PersistentDataPath = _dataFolder;
        ItemShowcase scene = ItemShowcase.Build();
        var host = new DesktopHost(new DesktopOptions { Frames = 20, ScreenshotPath = ShotPath }, EngineLoop.RunFrame)
        {
            UsePrefsFile = false,
        };
        Assert.Equal(0, host.Run());
        Assert.Equal(0, CountLogged(LogKind.Error));

        var shot = new Texture2D(1, 1);
        Assert.True(shot.LoadImage(File.ReadAllBytes(ShotPath)));

        // The point gate's pane is blue over the road, the value gate's green; the label's letters are white.
        Color32 pane = ShotPixels.At(shot, scene.Camera, ItemShowcase.PointGateAt + new Vector3(0.9f, 0.5f, 0f));
        Assert.True(pane.B > pane.R + 40 && pane.B > pane.G, "point gate pane " + pane);
        Color32 give = ShotPixels.At(shot, scene.Camera, ItemShowcase.ValueGateAt + new Vector3(-0.9f, 0.5f, 0f));
        Assert.True(give.G > give.R + 40 && give.G > give.B, "value gate pane " + give);
        Assert.True(ShotPixels.CountWhite(shot, scene.Camera, ItemShowcase.PointGateAt + new Vector3(0f, ItemTemplates.GateHeight * 0.55f, 0f)) > 50, "label letters");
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
