using Engine;
using Quv.Pool;
using Quv.Release.Tests;

namespace Quv.Frame.Tests;

/// <summary>
/// A game booted to home with the outside SDKs faked, frames of 1/16 s (exact in binary), and the
/// template player spawned from the shipped player template as a template level spawns it.
/// </summary>
public abstract class TemplateTestBase : SdkTestBase
{
    public const float Frame = 0.0625f;

    protected TemplateTestBase()
    {
        Game = BootGame();
    }

    protected GameManager Game { get; }

    /// <summary>The shipped player, spawned from the pool "Game", made the game's player and initialised.</summary>
    protected Player SpawnPlayer()
    {
        SceneObject template = GeneralSetting.Ins!.PlayerTemplate!;
        Player player = PoolManager.Ins!["Game"].Spawn<Player>(template, null, Vector3.Zero);
        player.State!.Index = 0;
        player.State.IsPlayer = true;
        Game.PlayerList.Clear();
        Game.PlayerList.Add(player);
        Game.Player = player;
        player.Init();
        return player;
    }

    /// <summary>The game in play (phase Gaming).</summary>
    protected void Play() => Game.Enter<GamePlay>();

    protected void Step(int frames = 1) => Host.Step(frames, Frame);
}
