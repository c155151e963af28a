using Engine;
using Quv.SDK;

[assembly: EngineModule(typeof(Quv.Frame.SdkFacadeModule))]

namespace Quv.Frame;

/// <summary>The SDK facade's start: the SDK code's log lines and ad events go out through the facade's events.</summary>
internal sealed class SdkFacadeModule : IEngineModule
{
    public void Start() => SdkHost.ConnectEvents(static (name, echo) => SDKUtil.Event(name, echo));
}
