using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Extension;
using Quv.Frame;
using Quv.Pool;

namespace Quv.Game;

/// <summary>
/// The tray of three shapes. It fills its places from the step's saved tray, from a board's presets or
/// from the shape generator, and keeps the rules' tray list in step with what it shows: place k holds
/// a shape exactly when <see cref="Brimlo.SelectShapeList"/>[k] holds its data.
/// </summary>
/// <remarks>
/// The tray last activated is <see cref="Current"/>: the board's move resolution tops it up through it
/// (the game screen holds one board and one tray).
/// </remarks>
public class BlockSelectArea : GameEntity
{
    public List<RectTransform> SelectTransList = new();
    public List<Button> RotateShapeButton = new();
    public List<BlockShape?> ShapeList = new() { null, null, null };
    public int ExistCount;

    private static BlockSelectArea? _current;

    /// <summary>The tray of the game screen; none while there is none.</summary>
    public static BlockSelectArea? Current => _current.IsMissing() ? null : _current;

    public bool IsNotFull => ExistCount < 3;

    public bool IsEmpty => ExistCount == 0;

    /// <summary>Builds the tray of a game: the saved or preset shapes at their places, every empty place filled by the generator (the tutorial's tray as its step gives it).</summary>
    public void Init(BlockStepData stepData)
    {
        var list = stepData.SelectShape is { Count: > 0 } saved ? new List<BlockShapeData?>(saved) : new List<BlockShapeData?>();
        for (int k = 0; k < ShapeList.Count; k++)
        {
            // A rebuilt tray starts from nothing; shapes still standing from an earlier game go back to the pool.
            // One the pool already took back (a whole-pool return before a rebuild) is only forgotten: its
            // cells may already serve the new board, and returning them again would take them from it.
            if (ShapeList[k] is { } old && old.IsAlive() && old.SceneObject.ActiveSelf)
            {
                old.DeSpawn(false);
            }
        }

        ExistCount = 0;
        ShapeList = new List<BlockShape?> { null, null, null };
        Brimlo.SelectShapeList = new List<BlockShapeData?> { null, null, null };
        if (Brimlo.CurrentMapConfig is { IsGuide: true })
        {
            SpawnShapeGuide(list);
        }
        else if (list.Count > 0)
        {
            SpawnShape(list);
            if (ExistCount <= 2)
            {
                SpawnShape();
            }
        }
        else
        {
            SpawnShape();
        }

        HideRotateButton();
    }

    /// <summary>Tops the tray up to three with the generator.</summary>
    public void SpawnShape()
    {
        int getCount = 3 - ExistCount;
        if (getCount > 0)
        {
            List<BlockShapeData> generated = Brimlo.GetSelectBlockList(getCount).Result;
            var list = new List<BlockShapeData?>(generated.Count);
            foreach (BlockShapeData shape in generated)
            {
                list.Add(shape);
            }

            SpawnShape(list);
        }
    }

    public void FillSelectShape() => SpawnShape();

    /// <summary>Lays a list out place by place: a none entry empties its place, a shape goes to the next empty place.</summary>
    public void SpawnShape(List<BlockShapeData?> list)
    {
        BlockMap.PlaySound(AudioSetting.Ins?.SESpawnShape);
        int k = 0;
        for (int p = 0; p < 3 && k < list.Count; p++)
        {
            BlockShapeData? entry = list[k];
            if (entry is null)
            {
                DeSpawn(ShapeList[p]);
                k++;
            }
            else if (ShapeList[p] is null)
            {
                Spawn(p, entry);
                k++;
            }
        }
    }

    /// <summary>Spawns a shape at a place without looking at what it holds; with none, empties the place.</summary>
    public void SpawnShape(int index, BlockShapeData? shapeData)
    {
        if (shapeData is null)
        {
            DeSpawn(ShapeList[index]);
            return;
        }

        Spawn(index, shapeData);
    }

    /// <summary>The tutorial's tray: three entries, a shape spawned at an empty place, a none entry emptying its place.</summary>
    public void SpawnShapeGuide(List<BlockShapeData?> list)
    {
        BlockMap.PlaySound(AudioSetting.Ins?.SESpawnShape);
        for (int k = 0; k < 3 && k < list.Count; k++)
        {
            BlockShapeData? entry = list[k];
            if (entry is null)
            {
                DeSpawn(ShapeList[k]);
            }
            else if (ShapeList[k] is null)
            {
                Spawn(k, entry);
            }
        }
    }

    /// <summary>Empties the shape's place in the tray and in the rules' tray list; the shape returns to the pool.</summary>
    public void DeSpawn(BlockShape? shape)
    {
        if (shape is null)
        {
            return;
        }

        int index = shape.Index;
        if (Brimlo.SelectShapeList is { } tray && index >= 0 && index < tray.Count)
        {
            tray[index] = null;
        }

        if (index >= 0 && index < ShapeList.Count && ShapeList[index] == shape)
        {
            ShapeList[index] = null;
            ExistCount--;
        }

        shape.DeSpawn(false);
    }

    public void DeSpawnAllShape()
    {
        for (int p = 0; p < 3; p++)
        {
            DeSpawn(ShapeList[p]);
        }
    }

    public void ShowRotateButton()
    {
        for (int k = 0; k < RotateShapeButton.Count; k++)
        {
            RotateShapeButton[k].SceneObject.SetActive(k < ShapeList.Count && ShapeList[k] is not null);
        }
    }

    public void HideRotateButton()
    {
        foreach (Button button in RotateShapeButton)
        {
            button.SceneObject.SetActive(false);
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        _current = this;
    }

    private void Spawn(int p, BlockShapeData entry)
    {
        EntityPool? pool = GamePool;
        SceneObject? template = GameSetting.Ins?.ShapeTemplate;
        if (pool is null || template is null || p >= SelectTransList.Count)
        {
            Error("A tray shape cannot be spawned: " + (pool is null ? "there is no pool manager." : template is null ? "GameSetting has no ShapeTemplate." : "the tray has no place " + p + "."));
            return;
        }

        if (ShapeList[p] is { } standing)
        {
            // The place is overwritten: the old shape must not linger unseen in the pool's books.
            standing.DeSpawn(false);
            ExistCount--;
        }

        BlockShape shape = pool.Spawn<BlockShape>(template.GetComponent<BlockShape>()!, SelectTransList[p], Vector3.Zero);
        shape.Init(p, entry, false);
        ShapeList[p] = shape;
        if (Brimlo.SelectShapeList is { } tray)
        {
            tray[p] = entry;
        }

        ExistCount++;
    }
}
