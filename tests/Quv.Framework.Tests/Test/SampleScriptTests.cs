/*
 * Runs the sample components in a hosted engine and checks the messages they log, the saves they
 * leave and the debug shapes they draw. A component is added to a scene object, the engine is
 * stepped, and the result is read from Logged through Infos or from DebugDraw. Nothing is expected
 * before the first step.
 */
using System.Linq;
using Engine;
using Engine.Hosting;
using Quv.Data.Persistent;
using Quv.Framework.Tests.Data.Persistent;
using Quv.Render;
using Quv.Sample;

namespace Quv.Framework.Tests.Test;

public sealed class SampleScriptTests : SaveTestBase
{
    public SampleScriptTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void AwaterTest_StartsFourWaits_AndEndsThemInOrderFiveSecondsLater()
    {
        new SceneObject("Awaiters").AddComponent<AwaterTest>();
        Host.Step(0.1f);
        Assert.Equal(new[] { "Start 1", "Start 2", "Start 3", "Start 4" }, Infos());
        // The waits began in the first step. 48 more make 4.8 s, still short of five; the next
        // three make 5.1 s, which leaves room for rounding on both sides.
        Host.Step(48, 0.1f);
        Assert.Equal(4, Infos().Length);
        Host.Step(3, 0.1f);
        Assert.Equal(new[] { "Start 1", "Start 2", "Start 3", "Start 4", "End 1", "End 2", "End 3 - result:3", "End 4 - result:4" }, Infos());
    }

    [Fact]
    public void SaveTest_OnAFreshInstall_SaysItFoundNothing()
    {
        SaveTest test = Sample(SaveTest.TestType.Load);
        Host.Step();
        Assert.Equal(SaveType.Json, SaveData.Type);
        Assert.Equal(new[] { "Load found nothing under Player, A, B or C" }, Infos());
        _ = test;
    }

    [Fact]
    public void SaveTest_LoadsWhatItSaved_AndNamesIt()
    {
        Sample(SaveTest.TestType.Save);
        Host.Step();
        Assert.Equal("Save Success", Infos().Last());
        SaveData.Release();
        Sample(SaveTest.TestType.Load);
        // The loader is already active, but it does its work in the next step, so deleting B here
        // still comes before the load.
        SaveData.Delete("B");
        Host.Step();
        Assert.Equal("Load Success: Player = Player level 100, A = 4, C = 2; nothing under B", Infos().Last());
    }

    [Fact]
    public void TheGizmoComponents_KeepTheirSettings_AndTheShapesDrawInTheirColour()
    {
        var obj = new SceneObject("Marked");
        DirectionIndicator indicator = obj.AddComponent<DirectionIndicator>();
        Assert.Equal(DirectionIndicator.Axis.X | DirectionIndicator.Axis.Y | DirectionIndicator.Axis.Z, indicator.ShowAxis);
        indicator.HandleSize = 3f;
        // The indicator size follows the handle size at a fifth: 3 gives 0.6.
        Assert.Equal(0.6f, indicator.IndicatorSize, 5);
        Assert.Equal(new Vector3Int(10, 10, 10), obj.AddComponent<GizmosGrid>().Size);
        Assert.Equal(new Vector3(1f, 1f, 2f), obj.AddComponent<GizmosCuboid>().Size);

        GizmosCube cube = obj.AddComponent<GizmosCube>();
        cube.Size = 2f;
        cube.IsWire = true;
        obj.AddComponent<GizmosSphere>().Color = Color.Red;
        // Must be on before the step, as that is when the components hand in their shapes.
        DebugDraw.Enabled = true;
        Host.Step();
        DebugShape[] shapes = DebugDraw.Shapes.ToArray();
        // The cube's single Size becomes all three edges; its colour is the default, since none
        // was set.
        Assert.Contains(shapes, s => s.Kind == DebugShapeKind.WireCube && s.Size == new Vector3(2f, 2f, 2f) && s.Color == new Color(0f, 0f, 1f, 0.5f));
        Assert.Contains(shapes, s => s.Kind == DebugShapeKind.Cube && s.Size == new Vector3(1f, 1f, 2f));
        Assert.Contains(shapes, s => s.Kind == DebugShapeKind.Sphere && s.Radius == 1f && s.Color == Color.Red);
    }

    /// <summary>
    /// Adds the component while its object is inactive, so Action is set before activation lets the
    /// component start. The work itself waits for the caller's next Host.Step.
    /// </summary>
    private static SaveTest Sample(SaveTest.TestType action)
    {
        var obj = new SceneObject("Save");
        obj.SetActive(false);
        SaveTest test = obj.AddComponent<SaveTest>();
        test.Action = action;
        obj.SetActive(true);
        return test;
    }

    private string[] Infos() => Logged.Where(m => m.Kind == LogKind.Info).Select(m => m.Text).ToArray();
}
