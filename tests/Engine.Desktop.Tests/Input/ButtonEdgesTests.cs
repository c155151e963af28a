using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine.Desktop;
using Engine.Hosting;

namespace Engine.Desktop.Tests;

/// <summary>
/// What the game sees, frame by frame, of the left button when the window library's view of each poll
/// goes through <see cref="ButtonEdges"/>: 'D' the frame the button goes down, 'U' the frame it goes
/// up, '.' neither.
/// </summary>
public sealed class ButtonEdgesTests : EngineTestBase
{
    /// <summary>
    /// Polls, one per frame: what the library saw ("p" a press, "r" a release, "." nothing), then after
    /// a colon the independent count as "settled/latest", or "-" without a count.
    /// </summary>
    [Theory]
    [InlineData("a press and release within one poll, seen by the count only", ".:0/1 .:1/1 .:1/1 .:1/1", ".DU.")]
    [InlineData("a release alone, with no count", "r:- .:-", "DU")]
    [InlineData("a slow click that the library sees", "p:0/1 r:1/1 .:1/1", "DU.")]
    [InlineData("the count a poll ahead of the library", ".:0/1 p:1/1 r:1/1 .:1/1", ".DU.")]
    [InlineData("let go and pressed again within a poll while held", "p:0/1 .:1/2 .:2/2 r:2/2 .:2/2", "D.UDU")]
    [InlineData("a press the count missed does not hide its next one", "p:0/0 r:0/0 .:0/1 .:1/1 .:1/1", "DU.DU")]
    [InlineData("a key tapped within one poll (its queue settles at once)", ".:1/1 .:1/1 .:1/1", "DU.")]
    public void EveryPressReachesTheGame_ItsReleaseInTheNextFrame(string why, string polls, string expected)
    {
        _ = why;
        Input.SetBackend(new LibraryView(polls.Split(' ')));
        var seen = new StringBuilder();
        for (int i = 0; i < expected.Length + 3; i++)
        {
            Host.Step(0.016f);
            seen.Append(Input.GetMouseButtonDown(0) ? 'D' : Input.GetMouseButtonUp(0) ? 'U' : '.');
        }

        Assert.Equal(expected + "...", seen.ToString());
    }

    [Fact]
    public void AChordTypedWithinOnePoll_ReachesTheGameAsAChord()
    {
        // Ctrl went down in one poll; in the next, G went down and up and Ctrl up (only G's queue entry shows G).
        var keyboard = new KeyboardEdges(new[] { KeyCode.G, KeyCode.LeftControl });
        var polls = new Queue<(bool[] Pressed, bool[] Released, int[] Queued)>();
        polls.Enqueue((new[] { false, true }, new[] { false, false }, new[] { 0, 1 }));
        polls.Enqueue((new[] { false, false }, new[] { false, true }, new[] { 1, 0 }));
        Input.SetBackend(new KeyboardView(keyboard, polls));
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            Host.Step(0.016f);
            seen.Add((Input.GetKey(KeyCode.LeftControl) ? "ctrl" : "-") + (Input.GetKeyDown(KeyCode.G) ? "+G" : Input.GetKeyUp(KeyCode.G) ? "^G" : string.Empty));
        }

        Assert.Equal(new[] { "ctrl", "ctrl+G", "-^G", "-" }, seen);
    }

    private sealed class KeyboardView(KeyboardEdges keyboard, Queue<(bool[] Pressed, bool[] Released, int[] Queued)> polls) : IInputBackend
    {
        public void Poll(InputFrame frame)
        {
            (bool[] pressed, bool[] released, int[] queued) = polls.Count > 0 ? polls.Dequeue() : (new bool[2], new bool[2], new int[2]);
            keyboard.Poll(pressed, released, queued, frame);
        }
    }

    /// <summary>Plays the library's view of each poll into <see cref="ButtonEdges"/>, as the window's backend does.</summary>
    private sealed class LibraryView : IInputBackend
    {
        private readonly Queue<string> _polls;
        private readonly ButtonEdges _edges = new();
        private long _last = -1;

        public LibraryView(string[] polls) => _polls = new Queue<string>(polls);

        public void Poll(InputFrame frame)
        {
            string[] poll = (_polls.Count > 0 ? _polls.Dequeue() : ".:" + (_last < 0 ? "-" : _last + "/" + _last)).Split(':');
            long settled = -1;
            long latest = -1;
            if (poll[1] != "-")
            {
                string[] counts = poll[1].Split('/');
                settled = long.Parse(counts[0], CultureInfo.InvariantCulture);
                latest = long.Parse(counts[1], CultureInfo.InvariantCulture);
                _last = latest;
            }

            _edges.Poll(poll[0].Contains('p'), poll[0].Contains('r'), settled, latest, frame, KeyCode.Mouse0);
        }
    }
}
