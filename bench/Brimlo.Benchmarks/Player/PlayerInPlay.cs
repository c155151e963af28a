using Engine;
using Engine.Hosting;
using Quv.Frame;
using Quv.Pool;

namespace Brimlo.Benchmarks.Player;

/// <summary>The boot the template player's benchmarks share: a quiet host, the game in play, and the player spawned from the template and started.</summary>
internal static class PlayerInPlay
{
    public static HeadlessHost Boot(float frame, out Quv.Frame.Player player)
    {
        var host = new HeadlessHost { DefaultFrameTime = frame };
        Log.ConsoleEnabled = false;
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
        new SceneObject("Save").AddComponent<SaveManager>();
        new SceneObject("Game").AddComponent<GameManager>();
        host.Step(frame);
        GameManager.Ins!.GamePhase = GamePhaseType.Gaming;

        player = PoolManager.Ins!["Game"].Spawn<Quv.Frame.Player>(GeneralSetting.Ins!.PlayerTemplate!, null, Vector3.Zero);
        player.State!.IsPlayer = true;
        GameManager.Ins.Player = player;
        player.Init();
        return host;
    }
}
