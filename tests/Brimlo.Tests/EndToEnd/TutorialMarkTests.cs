/*
 * Walks through the tutorial with a simulated pointer and compares the cells marked on the board
 * with the cells that the step's shape would fill. The constructor sets the frame time and quick
 * ads before any scene loads. The test then makes one pass per guide entry: wait for the pause
 * between glides, compare positions, touch the board to see the marks vanish, and drop the shape.
 * The drop moves the guide index on, which the next pass waits for.
 */
using System.Linq;
using Engine;
using Quv.AD;
using Quv.Content;
using Quv.Frame;
using Quv.SDK;

namespace Quv.Game.Tests;

/// <summary>The tutorial's caption asks for "the marked spot": the spot is marked while the caption stands, between the hint's glides too.</summary>
public sealed class TutorialMarkTests : GameTestBase
{
    private readonly PointerPlayer _player;

    public TutorialMarkTests()
    {
        Host.DefaultFrameTime = PointerPlayer.Frame;
        _player = new PointerPlayer(Host);
        PointerPlayer.UseQuickAds();
    }

    [Fact]
    public void EveryStep_MarksTheCellsItsShapeMustCover_WhileTheCaptionStands()
    {
        SceneManager.LoadScene(LaunchScene.Name);
        Assert.True(_player.StepUntil(() => UIController.Ins is { Current: UIGame } && GameManager.Ins!.State!.IsGuide && !PointerPlayer.Busy, 1500));
        UIGameGuide guide = UIGameGuide.Ins!;
        GameState state = GameManager.Ins!.State!;
        for (int step = 0; step < MapSetting.Ins!.GuideList.Count; step++)
        {
            // Between two glides: the marker is away, the caption and the marks stand.
            Assert.True(_player.StepUntil(() => state.GuideStepIndex == step && !PointerPlayer.Busy && guide.ShowList[0].ActiveSelf && !guide.GuideItem!.SceneObject.ActiveSelf && guide.TipRoutine is not null, 400), "no pause between the glides on step " + step);
            BlockGuideData target = guide.CurrentGuide!;
            BlockShapeData shape = BlockSelectArea.Current!.ShapeList[1]!.Data;
            var expected = new System.Collections.Generic.List<Vector3>();
            for (int j = 0; j < Brimlo.ShapeSize; j++)
            {
                for (int i = 0; i < Brimlo.ShapeSize; i++)
                {
                    // An entry of zero or more is a filled cell and a negative one is a gap.
                    // Matrix cell [i, j] lands on slot [X + i, Y + j]: with a target of (3, 4),
                    // cell [1, 0] expects a mark on slot [4, 4].
                    if (shape.ShapeMatrix[i, j] >= 0)
                    {
                        expected.Add(BlockMap.Ins!.Slot[target.TargetPos.X + i, target.TargetPos.Y + j].Trans.Position);
                    }
                }
            }

            var shown = guide.TargetMarkList.Where(mark => mark.SceneObject.ActiveInHierarchy).Select(mark => mark.Position).ToList();
            // The equal count rules out stray marks, which the position check below would let
            // pass.
            Assert.Equal(expected.Count, shown.Count);
            Assert.All(expected, at => Assert.Contains(shown, mark => (mark - at).Magnitude < 0.5f));

            // A touch hides them with the caption; the drop on the spot ends the step.
            Vector3 board = BlockMap.Ins!.Trans.Position;
            Host.Input.MovePointer(new Vector2(board.X, board.Y));
            _player.Step();
            Host.Input.PressPointer();
            _player.Step();
            Assert.DoesNotContain(guide.TargetMarkList, mark => mark.SceneObject.ActiveInHierarchy);
            Host.Input.ReleasePointer();
            _player.Step();
            // Index 1 is the same shape that was read from the select area above.
            _player.Drag(1, target.TargetPos.X, target.TargetPos.Y);
            Assert.True(_player.StepUntil(() => state.GuideStepIndex != step, 200));
        }
    }
}
