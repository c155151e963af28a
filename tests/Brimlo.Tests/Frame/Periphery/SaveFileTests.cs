/*
 * Covers how GameSaveData saves, loads and clears its file, including overlapping saves, a write
 * cut off half-way and corrupt content. A save is written to a temporary file by a worker, and its
 * callback is awaited by stepping Host, so the helpers poll against real-time limits. HoldWrites
 * wraps the write in a HeldStream: a test waits in Held until half the text is on disk, looks at
 * the folder, then sets Release. The record lives in the static GameSaveData.Data, which tests set
 * to null before loading to prove that the content came from the file.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Engine;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class SaveFileTests : GameTestBase
{
    /// <summary>
    /// Streams in the order they were opened, over the whole test. The list is its own lock,
    /// because a worker may add to it while the test reads.
    /// </summary>
    private readonly List<HeldStream> _held = new();

    /// <summary>
    /// Points two folders deeper than the base class did, at a path that does not exist yet, so the
    /// first save has to create the whole of it.
    /// </summary>
    public SaveFileTests() => Application.PersistentDataPath = Path.Combine(Application.PersistentDataPath, "first", "run");

    /// <summary>A game's record: the template's time plus a field of its own.</summary>
    public sealed class CountedSave : GameSaveData
    {
        public int Round;
    }

    /// <summary>
    /// Passes a save's text on to the temporary file, but writes only half of it and then waits for the
    /// test: what the disk holds meanwhile is what a process killed mid-write leaves behind.
    /// </summary>
    private sealed class HeldStream : Stream
    {
        private readonly Stream _inner;
        /// <summary>
        /// Shared by all streams of one HoldWrites call, so the order of entries shows whether two
        /// writes overlapped.
        /// </summary>
        private readonly ConcurrentQueue<string> _journal;

        public HeldStream(Stream inner, ConcurrentQueue<string> journal)
        {
            _inner = inner;
            _journal = journal;
        }

        /// <summary>
        /// Set once the first half has been flushed; from then on the test may inspect the disk.
        /// </summary>
        public ManualResetEventSlim Reached { get; } = new();

        /// <summary>
        /// Stays set once set, so a release given before the write reaches its wait is not lost.
        /// </summary>
        public ManualResetEventSlim Release { get; } = new();

        /// <summary>
        /// Read after the wait ends, so a test has to set it before it sets Release.
        /// </summary>
        public bool Fail { get; set; }

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => _inner.Length;

        public override long Position { get => _inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            _journal.Enqueue("write");
            // Rounds down, and the second write takes the rest: 31 bytes go out as 15 and then 16.
            int half = count / 2;
            _inner.Write(buffer, offset, half);
            // Without this flush the half could still sit in a buffer, and the test would look at
            // an empty file.
            _inner.Flush();
            Reached.Set();
            // The time limit keeps a worker from hanging for good when a test ends without
            // releasing it.
            Release.Wait(TimeSpan.FromSeconds(30));
            if (Fail)
            {
                _journal.Enqueue("failed");
                throw new IOException("the disk went away");
            }

            _inner.Write(buffer, offset + half, count - half);
            _journal.Enqueue("written");
        }

        public override void Flush() => _inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }

    private static string Folder => Path.GetDirectoryName(GameSaveData.SavePath)!;

    /// <summary>
    /// Has to match the name the saver uses, or the checks that this file is gone would prove
    /// nothing. The cut-off test reads its length and would fail on a wrong name.
    /// </summary>
    private static string Temporary => GameSaveData.SavePath + ".tmp";

    /// <summary>Every save from now on is held half-way through its write.</summary>
    private ConcurrentQueue<string> HoldWrites()
    {
        var journal = new ConcurrentQueue<string>();
        // Stays in force until it is replaced or set to null, so a plain Save() after this call
        // would wait on a stream nobody releases.
        GameSaveData.WriteStreamFilter = inner =>
        {
            var held = new HeldStream(inner, journal);
            lock (_held)
            {
                _held.Add(held);
            }

            return held;
        };
        return journal;
    }

    /// <summary>
    /// Returns the stream opened at this zero-based position once its first half is on disk. It
    /// polls because the worker opens streams in its own time.
    /// </summary>
    private HeldStream Held(int index)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            lock (_held)
            {
                if (_held.Count > index)
                {
                    // Waiting inside the lock does not block the writer, since HeldStream.Write
                    // never takes it.
                    Assert.True(_held[index].Reached.Wait(TimeSpan.FromSeconds(10)), "the write never started");
                    return _held[index];
                }
            }

            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the write never started");
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (the worker runs in real time).</summary>
    private void FramesUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the save never finished");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Returns only after the save has called back. A failed save does not call back, so it would
    /// end here in the time limit.
    /// </summary>
    private void Save(Action? also = null)
    {
        bool done = false;
        GameSaveData.SaveAsync(() =>
        {
            done = true;
            also?.Invoke();
        });
        FramesUntil(() => done);
    }

    /// <summary>
    /// Cuts off the fraction of a second, which the file does not keep: 12:30:45.678 becomes
    /// 12:30:45.000. The Kind is carried over.
    /// </summary>
    private static DateTime Seconds(DateTime time) => new(time.Ticks - (time.Ticks % TimeSpan.TicksPerSecond), time.Kind);

    private static string[] BadFiles() => Directory.GetFiles(Folder, GameSaveData.FileName + ".bad-*");

    [Fact]
    public void AFirstRun_LoadsNothing_SavesIntoANewFolder_AndLoadsTheRecordBack()
    {
        Assert.False(Directory.Exists(Folder));
        // A missing file is a normal first run: null comes back, Data stays null and nothing is
        // logged.
        Assert.Null(GameSaveData.Load());
        Assert.Null(GameSaveData.Data);
        Assert.Empty(Logged);

        Save();
        GameSaveData saved = GameSaveData.Data!;
        string text = File.ReadAllText(GameSaveData.SavePath);
        Assert.Matches("^\\{\n\t\"Time\":\"[^\"]+\"\n\\}$", text);
        Assert.False(File.Exists(Temporary));
        Assert.Contains(Logged, m => m.Kind == LogKind.Info && m.Text.Contains("[Save Async]", StringComparison.Ordinal) && m.Text.Contains(GameSaveData.SavePath, StringComparison.Ordinal));

        GameSaveData.Data = null;
        GameSaveData loaded = GameSaveData.Load()!;
        Assert.Same(loaded, GameSaveData.Data);
        Assert.Equal(Seconds(saved.Time), loaded.Time);
        Assert.Equal(0, CountLogged(LogKind.Error) + CountLogged(LogKind.Warning));
    }

    [Fact]
    public void ASave_StampsTheCurrentRecord_SoAGamesOwnFieldsSurvive()
    {
        // A time long past, so the new stamp cannot be mistaken for the old one.
        var record = new CountedSave { Round = 7, Time = new DateTime(2001, 2, 3, 4, 5, 6) };
        GameSaveData.Data = record;
        DateTime before = DateTime.Now;
        Save();

        Assert.Same(record, GameSaveData.Data);
        Assert.InRange(record.Time, before, DateTime.Now);
        Assert.Contains("\"Round\":7", File.ReadAllText(GameSaveData.SavePath), StringComparison.Ordinal);
    }

    [Fact]
    public void TwoSavesASecondApart_LeaveTheTimeOfTheSecond()
    {
        Save();
        DateTime first = GameSaveData.Data!.Time;
        // More than a second, so the two times differ even after their fractions are cut: 10.95
        // and 12.05 become 10 and 12.
        Thread.Sleep(1100);
        Save();
        DateTime second = GameSaveData.Data!.Time;

        GameSaveData.Data = null;
        Assert.Equal(Seconds(second), GameSaveData.Load()!.Time);
        Assert.True(Seconds(second) > Seconds(first));
    }

    [Fact]
    public void OverlappingSaves_RunOneAfterTheOther_AndTheLastAskedForWins()
    {
        ConcurrentQueue<string> journal = HoldWrites();
        var order = new List<int>();
        GameSaveData.Data = new CountedSave { Round = 1 };
        GameSaveData.SaveAsync(() => order.Add(1));
        // Waits until the first record is in mid-write before Data is replaced, so the second save
        // really is asked for during the first.
        HeldStream first = Held(0);

        GameSaveData.Data = new CountedSave { Round = 2 };
        GameSaveData.SaveAsync(() => order.Add(2));
        // Gives the second save time to start too early; a single "write" in the journal shows
        // that it is queued.
        Thread.Sleep(50);
        Host.Step();
        Assert.Equal(new[] { "write" }, journal);

        // The first has to be released before Held(1) is called, because the second stream opens
        // only after the first write has ended.
        first.Release.Set();
        Held(1).Release.Set();
        FramesUntil(() => order.Count == 2);
        Assert.Equal(new[] { 1, 2 }, order);
        Assert.Equal(new[] { "write", "written", "write", "written" }, journal);
        Assert.Contains("\"Round\":2", File.ReadAllText(GameSaveData.SavePath), StringComparison.Ordinal);
        Assert.False(File.Exists(Temporary));
    }

    [Fact]
    public void ASaveCutOffMidWrite_LeavesTheOldFileWhole_AndAFailedOneSaysSo()
    {
        Save();
        byte[] old = File.ReadAllBytes(GameSaveData.SavePath);
        HoldWrites();
        bool done = false;
        GameSaveData.Data = new CountedSave { Round = 3 };
        GameSaveData.SaveAsync(() => done = true);
        HeldStream held = Held(0);

        // The disk as a process killed now would leave it: half a temporary file, the old file whole,
        // and the old record is what the next start loads.
        Assert.Equal(old, File.ReadAllBytes(GameSaveData.SavePath));
        Assert.InRange(new FileInfo(Temporary).Length, 1, old.Length + 20);
        GameSaveData.Data = null;
        Assert.NotNull(GameSaveData.Load());
        Assert.Equal(0, CountLogged(LogKind.Error));

        held.Fail = true;
        held.Release.Set();
        FramesUntil(() => CountLogged(LogKind.Error) > 0);
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("[Save Failed]", StringComparison.Ordinal) && m.Text.Contains("the disk went away", StringComparison.Ordinal));
        // A few more frames give a wrongly queued callback the chance to arrive before its absence
        // is checked.
        Host.Step(3, 0.02f);
        Assert.False(done);
        Assert.Equal(old, File.ReadAllBytes(GameSaveData.SavePath));
        Assert.False(File.Exists(Temporary));
    }

    [Fact]
    public void ATemporaryFileLeftByAKilledProcess_IsIgnoredByLoad_AndReplacedByTheNextSave()
    {
        Save();
        byte[] old = File.ReadAllBytes(GameSaveData.SavePath);
        // A fragment that would not parse, so a Load that read this file would log an error.
        File.WriteAllText(Temporary, "{\"Ti");
        GameSaveData.Data = null;
        Assert.NotNull(GameSaveData.Load());
        Assert.Equal(old, File.ReadAllBytes(GameSaveData.SavePath));

        Save();
        Assert.False(File.Exists(Temporary));
        GameSaveData.Data = null;
        Assert.NotNull(GameSaveData.Load());
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    /// <summary>
    /// Covers text that is no JSON, JSON that breaks off, valid JSON that is not an object, and an
    /// object whose time cannot be read.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"Time\":")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("42")]
    [InlineData("{\"Time\":\"the day after tomorrow\"}")]
    [InlineData("\u0000\u0001\u00ff\u00fe")]
    public void ACorruptFile_IsKeptAsideAndLogged_AndTheGameStartsFromAFreshRecord(string content)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(GameSaveData.SavePath, content, Encoding.UTF8);
        // Read back from the disk, so the later comparison covers the exact bytes, including what
        // the encoding adds.
        byte[] bytes = File.ReadAllBytes(GameSaveData.SavePath);
        DateTime before = DateTime.Now;

        GameSaveData fresh = GameSaveData.Load()!;
        Assert.Same(fresh, GameSaveData.Data);
        Assert.InRange(fresh.Time, before, DateTime.Now);
        Assert.False(File.Exists(GameSaveData.SavePath));
        string aside = Assert.Single(BadFiles());
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Single(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("[Load Failed]", StringComparison.Ordinal) && m.Text.Contains(aside, StringComparison.Ordinal));

        Save();
        GameSaveData.Data = null;
        Assert.NotNull(GameSaveData.Load());
        // Still the one file from before: the new save loads cleanly and nothing more is set
        // aside.
        Assert.Single(BadFiles());
    }

    [Fact]
    public void Clear_DeletesTheFile_AndNoSaveAskedForBeforeItBringsTheFileBack()
    {
        // Clearing before anything was saved has to pass without an exception.
        GameSaveData.Clear();
        Save();
        GameSaveData.Clear();
        Assert.False(File.Exists(GameSaveData.SavePath));

        ConcurrentQueue<string> journal = HoldWrites();
        var done = new List<int>();
        GameSaveData.SaveAsync(() => done.Add(1));
        HeldStream first = Held(0);
        GameSaveData.SaveAsync(() => done.Add(2));

        // Clear waits for the write under way, deletes its file, and the queued save is dropped.
        _ = Task.Run(async () =>
        {
            // Has to come from another task, since Clear blocks the test thread until the write
            // ends. The delay lets Clear begin its wait first.
            await Task.Delay(300);
            first.Release.Set();
        });
        GameSaveData.Clear();
        Assert.False(File.Exists(GameSaveData.SavePath));
        FramesUntil(() => Logged.Any(m => m.Text.Contains("[Save Dropped]", StringComparison.Ordinal)));
        Host.Step(3, 0.02f);
        // The finished save still reports back although its file is gone; the dropped one never
        // does.
        Assert.Equal(new[] { 1 }, done);
        Assert.Equal(new[] { "write", "written" }, journal);
        Assert.False(File.Exists(GameSaveData.SavePath));

        // Lets the next save through unheld, to show that Clear drops only the saves asked for
        // before it.
        GameSaveData.WriteStreamFilter = null;
        Save();
        Assert.True(File.Exists(GameSaveData.SavePath));
    }

    [Fact]
    public void WithSavingSwitchedOff_NothingIsWrittenOrCalled()
    {
        GameSaveData.NeedSave = false;
        bool done = false;
        GameSaveData.SaveAsync(() => done = true);
        Host.Step(5, 0.02f);
        // Real time for a worker and frames for a callback, so either would show up if a save had
        // started.
        Thread.Sleep(50);
        Host.Step(5, 0.02f);
        Assert.False(done);
        Assert.Null(GameSaveData.Data);
        Assert.False(Directory.Exists(Folder));
    }

    protected override void Dispose(bool disposing)
    {
        // Frees every worker still waiting before the base class cleans up, also when a test
        // failed before its own release.
        lock (_held)
        {
            foreach (HeldStream held in _held)
            {
                held.Release.Set();
            }
        }

        base.Dispose(disposing);
    }
}
