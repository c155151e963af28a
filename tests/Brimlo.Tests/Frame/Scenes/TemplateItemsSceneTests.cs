/*
 * Moves the player through the shared scene by setting its position rather than by steering, so
 * each stop depends only on the item being met there. The stops share one run and one save: the
 * pad must hand movement back before the crate, and the coins set at the start pay for the block
 * at the end. Frames stepped between stops give each effect time to play out.
 */
using System.Linq;
using Engine;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

/// <summary>The shipped jump pad, crate and ground blocks in one scene, run headless for 600 frames as the player goes through them.</summary>
public sealed class TemplateItemsSceneTests : GameTestBase
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void ThePlayer_JumpsOnThePad_BurstsTheCrate_AndBuysTheNextBlock_WithoutAnError()
    {
        AddAudioGroups();
        TemplateItemsScene scene = TemplateItemsScene.Build();
        // Buying the block takes 30 of these, which leaves the 70 checked below.
        SaveManager.Ins!.Coin.Value = 100m;
        Host.Step(1, Frame);
        GameManager.Ins!.GamePhase = GamePhaseType.Gaming;
        Player player = scene.Player;
        player.Move!.EnableMove();

        player.Position = scene.Pad.Position;
        Host.Step(30, Frame);
        // Only the model's local height rises in the leap, and movement stays off until it ends,
        // within 70 frames.
        Assert.True(player.RendererTrans!.LocalPosition.Y > 1f);
        Assert.False(player.State!.EnableMove);
        Host.Step(40, Frame);
        Assert.True(player.State.EnableMove);
        Assert.True(scene.Pad.SceneObject.ActiveSelf);

        player.Position = scene.Crate.Position;
        Host.Step(60, Frame);
        Assert.True(scene.Crate.IsBroken);
        Assert.False(scene.Crate.NormalTrans!.SceneObject.ActiveSelf);
        Assert.Contains(scene.Crate.CacheBrokenDataList, p => p.Transform!.SceneObject.ActiveSelf && Vector3.Distance(p.Transform.Position, scene.Crate.Position) > 1f);
        // The ground's top face is at y = 0 (centre -0.5, height 1), so shards may sink by less
        // than 0.1.
        Assert.All(scene.Crate.CacheBrokenDataList, p => Assert.True(p.Transform!.Position.Y > -0.1f));

        player.Position = scene.Blocks[0].UnLock!.Position;
        Host.Step(220, Frame);
        Assert.True(scene.Blocks[1].Info!.IsUnLock);
        Assert.Equal(70m, SaveManager.Ins.Coin.Value);
        Assert.False(scene.Blocks[0].UnLock!.SceneObject.ActiveSelf);
        Assert.True(scene.Blocks[1].UnLock!.SceneObject.ActiveSelf);

        player.Position = new Vector3(-2.6f, 0f, -2f);
        Host.Step(250, Frame);
        Assert.DoesNotContain(scene.Crate.CacheBrokenDataList, p => p.Transform!.SceneObject.ActiveSelf);
        Assert.Equal(0, Logged.Count(m => m.Kind is LogKind.Error or LogKind.Exception));
    }
}
