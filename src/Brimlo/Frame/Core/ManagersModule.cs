using Engine;

[assembly: EngineModule(typeof(Quv.Frame.ManagersModule))]

namespace Quv.Frame;

/// <summary>
/// The managers' start: the SDK facade, which stands below them, hosts the review flow's routine on
/// the game manager and counts the day's rewarded videos in the save manager.
/// </summary>
internal sealed class ManagersModule : IEngineModule
{
    public void Start() => SDKUtil.ConnectManagers(static () => GameManager.Ins, static () => SaveManager.Ins?.ShowRvGuideInToday);
}
