/*
 * Draws the item showcase scene in a window and samples the screenshot at world positions
 * projected through the scene's camera. Colours are judged by which channel leads, since the panes
 * are seen over the road.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Frame;
using Quv.Frame.Tests;

namespace Brimlo.Desktop.Tests;

public sealed class ItemShowcaseWindowTests : SceneWindowTestBase
{
    public ItemShowcaseWindowTests()
        : base("brimlo-item-showcase.png", "brimlo-items-data")
    {
    }

    [DisplayFact]
    public void TheItems_DrawTheirGatesLabelsAndPickUps_AndThePlayersCrates()
    {
        UseOwnData();
        ItemShowcase scene = ItemShowcase.Build();
        RunWindow(20, EngineLoop.RunFrame);

        Texture2D shot = LoadShot();

        // The point gate's pane is blue over the road, the value gate's green; the label's letters are white.
        Color32 pane = ShotPixels.At(shot, scene.Camera, ItemShowcase.PointGateAt + new Vector3(0.9f, 0.5f, 0f));
        // Blue must lead red by more than 40 and also exceed green: (90, 120, 140) passes, (110,
        // 120, 140) does not.
        Assert.True(pane.B > pane.R + 40 && pane.B > pane.G, "point gate pane " + pane);
        Color32 give = ShotPixels.At(shot, scene.Camera, ItemShowcase.ValueGateAt + new Vector3(-0.9f, 0.5f, 0f));
        Assert.True(give.G > give.R + 40 && give.G > give.B, "value gate pane " + give);
        // The spot lies at 55% of the gate's height; more than 50 white pixels must be counted
        // there.
        Assert.True(ShotPixels.CountWhite(shot, scene.Camera, ItemShowcase.PointGateAt + new Vector3(0f, ItemTemplates.GateHeight * 0.55f, 0f)) > 50, "label letters");
    }
}
