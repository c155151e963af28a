/*
 * Plays drops on a nearly empty board and checks what a move reports and when its stages happen.
 * Both tests go from StartGame through PickUp, DragAnchorTo and Release, then step frames until
 * the game is free. The first compares the analytics events sent over two moves. The second
 * samples the board, the tray and the Events list after each frame and compares the times it noted
 * with the expected delays.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Quv.Game.Tests;

public sealed class MoveTests : BoardTestBase
{
    /// <summary>
    /// Only x = 5 to 7 are free in row 7, so a three-cell bar anchored at (5, 7) completes exactly
    /// one line.
    /// </summary>
    private static readonly string[] RowGap =
    {
        "........", "........", "........", "........", "........", "........", "........", "11111...",
    };

    /// <summary>
    /// Keeps the event names in the order they are sent and drops their parameters.
    /// </summary>
    private sealed class Attribution : Quv.Analysis.IAttributionSdk
    {
        public readonly List<string> Sent = new();

        public bool IsInitialized => true;

        public void Initialize()
        {
        }

        public void TrackEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) => Sent.Add(eventName);
    }

    [Fact]
    public void FirstMoveOfAGame_IsReported_LaterOnesAreNot()
    {
        var attribution = new Attribution();
        Quv.SDK.SdkServices.Attribution = attribution;
        var sent = new List<string>();
        Quv.Frame.SDKUtil.EventSent += (name, _) => sent.Add(name);
        StartGame(Empty, Colored(4, "#"), Colored(2, "#"), Colored(3, "#"));
        // The singles land at (0, 0) and (1, 0) and complete no line. The exact arrays below
        // therefore show that the second move adds no further start event.
        for (int move = 0; move < 2; move++)
        {
            BlockShape shape = Tray.ShapeList[move]!;
            PickUp(shape);
            DragAnchorTo(shape, move, 0);
            Release(shape);
            Host.StepUntil(() => !Brimlo.IsOperating, 100, Frame);
        }

        Assert.Equal(new[] { "s_game_begin", "Game Start Classic" }, sent.Where(e => e.StartsWith("s_game_begin") || e.StartsWith("Game Start")).ToArray());
        Assert.Equal(new[] { "af_begin_game" }, attribution.Sent);
        Quv.SDK.SdkServices.Attribution = null!;
    }

    [Fact]
    public void Move_FollowsItsTimeline_TintPutClearsByDistanceComboScoreRefill()
    {
        StartGame(RowGap, Colored(4, "###"), Colored(2, "#"), Colored(3, "##"));
        BlockShape shape = Tray.ShapeList[0]!;
        PickUp(shape);
        DragAnchorTo(shape, 5, 7);
        Release(shape);

        // At the release: the line shows the shape's colour, the rules' board is as it was, the game is busy.
        Assert.All(Enumerable.Range(0, 8), x => Assert.Equal(4, Map.Slot[x, 7].ShownColorIndex));
        Assert.Equal("11111...", BoardPicture()[7]);
        Assert.Equal(OperatingHolder.Move, Brimlo.OperatingHolders);
        Assert.Equal(new Vector2Int(5, 7), Map.MatchCenter);

        // -1 marks a moment not seen yet, here and in cleared.
        float put = -1f;
        var cleared = new float[8];
        Array.Fill(cleared, -1f);
        var timeline = new List<(float Time, string What)>();
        float t = 0f;
        for (int frame = 0; frame < 150 && (Brimlo.IsOperating || put < 0f); frame++)
        {
            // Events added past this count were raised by the coming step, so they get that
            // frame's time.
            int before = Events.Count;
            Host.Step(Frame);
            t += Frame;
            if (put < 0f && Brimlo.Map.Slot[5, 7].ColorIndex == 4)
            {
                put = t;
            }

            for (int x = 0; x < 8; x++)
            {
                // Cells 5 to 7 are empty before the shape is put, so emptiness counts as cleared
                // only after the put.
                if (cleared[x] < 0f && put > 0f && Brimlo.Map.Slot[x, 7].IsEmpty)
                {
                    cleared[x] = t;
                }
            }

            foreach (string e in Events.Skip(before))
            {
                timeline.Add((t, e));
            }

            // The refill is read from the tray's count, not from Events. The check on put keeps
            // the three starting shapes from counting as one.
            if (put > 0f && Tray.ExistCount == 3 && !timeline.Any(e => e.What == "refill"))
            {
                timeline.Add((t, "refill"));
            }
        }

        Assert.InRange(put, 0.15f - 1e-4f, 0.15f + Frame + 1e-4f);

        // Each cell starts clearing 10 ms per cell of distance from the drop (a delayed call waits at least a
        // frame), and is empty once its 0.3 s clear animation and 10 ms more have passed.
        int[] distance = { 5, 4, 3, 2, 1, 0, 1, 2 };
        float clear = Map.Slot[0, 7].MatchTween.Value!.Animation.Duration + 0.01f;
        for (int x = 0; x < 8; x++)
        {
            float start = MathF.Max(distance[x] * 0.01f, Frame);
            // At x = 0 the distance is 5, so clearing starts 0.05 s after the put if a frame is no
            // longer than that, and with a 0.3 s animation the cell is empty at about 0.36 s. The
            // two frames of slack are there because changes are only seen at frame ends.
            Assert.InRange(cleared[x] - put, start + clear - 1e-3f, start + clear + (2 * Frame));
        }

        // Nearest first: x = 5, 4, 6, 3, 7, 2, 1, 0. Neighbours in this order may clear in the
        // same frame, so the loop allows equal times and the far end is compared strictly
        // afterwards.
        int[] byDistance = Enumerable.Range(0, 8).OrderBy(x => distance[x]).ToArray();
        for (int k = 1; k < 8; k++)
        {
            Assert.True(cleared[byDistance[k]] >= cleared[byDistance[k - 1]]);
        }

        Assert.True(cleared[0] > cleared[4], "the far end clears last");

        // Three placed cells give 3 points at the put and the single line gives 10 once the last
        // cell is empty, 13 in total.
        Assert.Equal(
            new[] { "score 3", "combo 1", "score 10", "refill" },
            timeline.Select(e => e.What).ToArray());
        Assert.Equal(put, timeline[0].Time, 4);
        Assert.Equal(put, timeline[1].Time, 4);
        float lastClear = cleared.Max();
        Assert.InRange(timeline[2].Time, lastClear - 1e-4f, lastClear + Frame + 1e-4f);
        Assert.Equal(timeline[2].Time, timeline[3].Time, 4);
        Assert.False(Brimlo.IsOperating);
        Assert.Equal(13, Brimlo.Step.Score);
        Assert.All(BoardPicture(), row => Assert.Equal("........", row));
        Assert.Equal(3, Brimlo.SelectShapeList!.Count(s => s is not null));
    }
}
