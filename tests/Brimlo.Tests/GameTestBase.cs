using System;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Quv.Extension;

namespace Quv.Game.Tests;

/// <summary>
/// A fresh headless engine with the designer data loaded, the list generators seeded, and helpers to
/// lay out boards and shapes from text pictures ('#' a block, '.' empty; rows from the top). The
/// persistent data folder is a fresh temporary one per test (removed afterwards), so what the game and
/// its SDK stand-ins write never lands in the user's own folders.
/// </summary>
public abstract class GameTestBase : EngineTestBase
{
    private readonly string _dataFolder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brimlo-test-data-" + Guid.NewGuid().ToString("N"));

    protected GameTestBase(int seed = 1)
    {
        Log.ConsoleEnabled = false;
        Seed(seed);
        Application.PersistentDataPath = _dataFolder;
    }

    protected static BlockSetting Blocks => BlockSetting.Ins!;

    protected static MapSetting Maps => MapSetting.Ins!;

    /// <summary>Seeds every generator the shape generator draws from.</summary>
    public static void Seed(int seed)
    {
        IListExtension.Rand = new Random(seed);
        ListExtension.Rand = new Random(seed + 1);
    }

    /// <summary>Places the audio groups in the scene, as the main scene does.</summary>
    protected static void AddAudioGroups()
    {
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
    }

    /// <summary>Starts a classic game on an empty board (no presets, so the tray list is null).</summary>
    protected static void NewClassicGame()
    {
        Brimlo.CurrentMapIndex = -1;
        Brimlo.CurrentMapConfig = Maps.ClassicMap;
        Brimlo.NewGame();
    }

    /// <summary>Fills the board from 8 rows of 8 characters: '#' or a digit is a block (digit = colour), '.' empty.</summary>
    protected static void SetBoard(params string[] rows)
    {
        for (int y = 0; y < Brimlo.MapSize; y++)
        {
            for (int x = 0; x < Brimlo.MapSize; x++)
            {
                char c = y < rows.Length ? rows[y][x] : '.';
                Brimlo.Map.Slot[x, y].SetColor(c == '.' ? -1 : char.IsDigit(c) ? c - '0' : 0);
            }
        }
    }

    /// <summary>A 5 x 5 matrix from up to 5 rows ('#' filled, '.' empty).</summary>
    protected static int[,] Matrix(params string[] rows)
    {
        var matrix = new int[Brimlo.ShapeSize, Brimlo.ShapeSize];
        for (int j = 0; j < Brimlo.ShapeSize; j++)
        {
            for (int i = 0; i < Brimlo.ShapeSize; i++)
            {
                matrix[i, j] = j < rows.Length && i < rows[j].Length && rows[j][i] == '#' ? 0 : -1;
            }
        }

        return matrix;
    }

    protected static BlockShapeData Shape(params string[] rows) => new(-1, 0, 0, Matrix(rows));

    /// <summary>The catalogue entry drawn like <paramref name="rows"/>.</summary>
    protected static BlockShapeData Catalogue(params string[] rows)
    {
        ulong wanted = ShapeMask.Of(Matrix(rows)).Bits;
        foreach (BlockShapeData entry in Blocks.ShapeDataList)
        {
            if (entry.MaskInfo.Bits == wanted)
            {
                return entry;
            }
        }

        throw new InvalidOperationException("no catalogue shape like " + string.Join("/", rows));
    }

    protected static void SetTray(params BlockShapeData?[] shapes) => Brimlo.SelectShapeList = new List<BlockShapeData?>(shapes);

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && System.IO.Directory.Exists(_dataFolder))
        {
            System.IO.Directory.Delete(_dataFolder, recursive: true);
        }
    }
}
