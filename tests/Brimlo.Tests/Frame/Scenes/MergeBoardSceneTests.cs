using Engine;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class MergeBoardSceneTests : GameTestBase
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheBoard_PlayedWithThePointer_MergesSwapsAndMergesByItself_UpToLevelThree()
    {
        MergeBoardScene scene = MergeBoardScene.Build();
        int frames = 0;
        Step(1);

        // Two level-1 items by hand, then the level 2 that makes onto its twin: a level 3.
        scene.Drag(Host, (0, 0), (1, 0), Frame);
        Assert.Equal(new[] { ".22.", "1.2.", ".1..", "...." }, scene.Picture());
        scene.Drag(Host, (1, 0), (2, 0), Frame);
        Assert.Equal(new[] { "..3.", "1.2.", ".1..", "...." }, scene.Picture());

        // Levels that differ change places.
        scene.Drag(Host, (2, 0), (0, 1), Frame);
        Assert.Equal(new[] { "..1.", "3.2.", ".1..", "...." }, scene.Picture());
        frames += 3 * 10;

        // The pad merges the two level 1s into the earlier slot, then the gaps close.
        scene.ClickPad(Host, Frame);
        Assert.True(scene.Board.IsMerging);
        frames += 2 + Step(400, () => !scene.Board.IsMerging);
        Assert.Equal(new[] { "232.", "....", "....", "...." }, scene.Picture());

        scene.ClickPad(Host, Frame);
        frames += 2 + Step(400, () => !scene.Board.IsMerging);
        Assert.Equal(new[] { "33..", "....", "....", "...." }, scene.Picture());
        Assert.False(scene.Board.CanAutoMerge); // two max-level items merge no further

        // ... and equal max-level items change places instead of merging.
        MergeItem left = scene.ItemAt(0, 0)!;
        scene.Drag(Host, (0, 0), (1, 0), Frame);
        Assert.Same(left, scene.ItemAt(1, 0));
        frames += 10;

        frames += Step(600 - frames);
        Assert.True(frames >= 600);
        Assert.Equal(2, scene.Board.AutoMerges);
        Assert.Equal(0, CountLogged(LogKind.Error));
        Assert.Equal(0, CountLogged(LogKind.Exception));
        Assert.Equal(0, CountLogged(LogKind.Warning));
    }

    private int Step(int frames, System.Func<bool>? until = null)
    {
        for (int i = 1; i <= frames; i++)
        {
            Host.Step(Frame);
            if (until is not null && until())
            {
                return i;
            }
        }

        return frames;
    }
}
