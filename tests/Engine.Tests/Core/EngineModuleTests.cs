using System;
using System.Linq;
using Engine.Hosting;

[assembly: Engine.EngineModule(typeof(Engine.Tests.Core.EngineModuleTests.ProbeModule), Order = 5000)]

namespace Engine.Tests.Core;

public class EngineModuleTests : EngineTestBase
{
    [Fact]
    public void ADeclaredModuleStartsOnceAndItsResetRunsWithEveryReset()
    {
        Assert.Equal(1, ProbeModule.Starts);
        int before = ProbeModule.Resets;

        EngineReset.ResetAll();
        EngineModules.EnsureStarted();

        Assert.Equal(1, ProbeModule.Starts);
        Assert.Equal(before + 1, ProbeModule.Resets);
    }

    [Fact]
    public void EngineModulesStartInLayerOrderAndBeforeAnyLoad()
    {
        string[] started = EngineModules.StartedModules.Select(type => type.Name).ToArray();
        string[] layers = { "PlatformModule", "ResourcesModule", "InputModule", "AudioModule", "ScenesModule", "RenderingModule", "UIModule" };

        Assert.Equal(layers, started.Where(layers.Contains).ToArray());
        Assert.True(Array.IndexOf(started, "UIModule") < Array.IndexOf(started, nameof(ProbeModule)));
    }

    internal sealed class ProbeModule : IEngineModule
    {
        public static int Starts { get; private set; }

        public static int Resets { get; private set; }

        public void Start()
        {
            Starts++;
            EngineReset.Register(static () => Resets++);
        }
    }
}
