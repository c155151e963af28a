/*
 * Times a saved integer's read and write and the save of a whole slot object, against state that
 * Setup builds once. Setup sets the static data path and preference store before it creates either
 * saved value, so both are built with the bench folder and the in-memory store in place. Cleanup
 * removes the folder after the timed calls.
 */
using System;
using System.Collections.Generic;
using System.IO;
using BenchmarkDotNet.Attributes;
using Brimlo.Benchmarks.Json;
using Engine;
using Quv.Data.Persistent;

namespace Brimlo.Benchmarks.Persistence;

/// <summary>
/// The saved values on the in-memory preference store: a cached <c>sInt.Value</c> read must allocate
/// nothing; a write converts to text and writes the store; <c>sObject.Save</c> of a record of the saved
/// game's size writes its compact JSON and flushes.
/// </summary>
[MemoryDiagnoser]
public class PersistenceBenchmarks
{
    private string _folder = string.Empty;
    private sInt _level = null!;
    private BenchSlot _slot = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "brimlo-bench-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = _folder;
        Prefs.Store = new MemoryPrefsStore();
        SaveData.ResetForTests("Bench");
        _level = new sInt("LevelIndex", 1);
        _level.Value = 12;
        // Read once here so that the cost of a first read does not fall inside CachedRead.
        _ = _level.Value;

        SavedGameFixture.SaveSlot fixture = SavedGameFixture.Create();
        _slot = new BenchSlot("SaveSlotData")
        {
            SaveClassicProgress = fixture.SaveClassicProgress,
            SaveAdventureProgress = fixture.SaveAdventureProgress,
            RecordList = fixture.RecordList,
        };
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Setup only composes the path and does not create the folder, and Directory.Delete throws
        // on a missing one.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Benchmark(Description = "sInt.Value read (cached)")]
    public int CachedRead() => _level.Value;

    /// <summary>
    /// The counter makes successive writes differ (0, 1, 2, ...), so none of them repeats the value
    /// already held.
    /// </summary>
    [Benchmark(Description = "sInt.Value write")]
    public void Write() => _level.Value = _next++;

    [Benchmark(Description = "sObject.Save of a saved game")]
    public bool SaveSlot() => _slot.Save();

    public class BenchSlot : sObject<BenchSlot>
    {
        public BenchSlot()
            : base(string.Empty)
        {
        }

        public BenchSlot(string key)
            : base(key)
        {
        }

        public SavedGameFixture.StepData? SaveClassicProgress;
        public SavedGameFixture.StepData? SaveAdventureProgress;
        public List<SavedGameFixture.GameRecord> RecordList = new();
    }
}
