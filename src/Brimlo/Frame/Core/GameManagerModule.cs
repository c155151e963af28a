using Engine;

[assembly: EngineModule(typeof(Quv.Frame.GameManagerModule))]

namespace Quv.Frame;

/// <summary>
/// The game manager's start: the SDK facade, which stands below the managers, hosts the review
/// flow's routine on the game manager and counts the day's rewarded videos in the save manager.
/// </summary>
internal sealed class GameManagerModule : IEngineModule
{
    public void Start() => SDKUtil.ConnectManagers(static () => GameManager.Ins, static () => SaveManager.Ins?.ShowRvGuideInToday);
}
