/*
 * Checks that the full screen flag starts off, survives a host step, and returns to off on an
 * engine reset.
 */
using Engine.Hosting;

namespace Engine.Tests.Platform;

public sealed class ScreenTests : EngineTestBase
{
    [Fact]
    public void FullScreen_IsKeptUntilTheEngineResets()
    {
        Assert.False(Screen.FullScreen);
        Screen.FullScreen = true;
        Host.Step();
        Assert.True(Screen.FullScreen);
        EngineReset.ResetAll();
        Assert.False(Screen.FullScreen);
    }
}
