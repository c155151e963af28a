using System;
using System.Collections.Generic;
using System.IO;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Extension;
using Quv.Frame;
using Quv.Game;
using Rules = Quv.Game.Brimlo;

namespace Brimlo.Benchmarks.Persistence;

/// <summary>
/// The save that follows every settled move, as the desktop game makes it: a classic game half way
/// (a busy board, a full tray) and the 100 records of finished games, stored as the saved-game JSON in
/// the preference file (its checksum, the temporary file flushed to the disk, the two renames). It
/// runs inside the frame in which the move settles, so it must stay well below a frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class SettledMoveSaveBenchmarks
{
    private HeadlessHost? _host;
    private string _folder = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        IListExtension.Rand = new Random(3);
        ListExtension.Rand = new Random(4);
        _folder = Path.Combine(Path.GetTempPath(), "brimlo-bench-save-" + Guid.NewGuid().ToString("N"));
        Application.UseDataDirectory(_folder);
        Prefs.UseFileStore();
        SaveManager save = new SceneObject("Managers").AddComponent<SaveManager>();
        Rules.CurrentMapIndex = -1;
        Rules.CurrentMapConfig = MapSetting.Ins!.ClassicMap;
        Rules.NewGame();
        for (int x = 0; x < Rules.MapSize; x++)
        {
            for (int y = 0; y < Rules.MapSize; y++)
            {
                if ((x + (2 * y)) % 3 != 0 && y != 4 && x != 6)
                {
                    Rules.Map.Slot[x, y].SetColor((x + y) % 5);
                }
            }
        }

        List<BlockShapeData> catalogue = BlockSetting.Ins!.ShapeDataList;
        Rules.SelectShapeList = new List<BlockShapeData?> { catalogue[0].GetData(), catalogue[5].GetData(), catalogue[11].GetData() };
        Rules.Step.Step = 180;
        Rules.Step.Score = 4321;
        for (int i = 0; i < SaveSlotData.MaxRecordCount; i++)
        {
            save.Data!.RecordList.Add(new GameRecordData { GameMode = BlockGameMode.Classic, LevelIndex = -1, Step = 100 + i, Score = 1000 + (i * 37) });
        }

        SaveSlotData.SaveAfterMove();
        Console.WriteLine("// preference file: " + new FileInfo(Path.Combine(_folder, "prefs.json")).Length + " B");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Benchmark(Description = "save after a settled move (JSON, checksum, flushed file)")]
    public void SaveAfterMove() => SaveSlotData.SaveAfterMove();
}
