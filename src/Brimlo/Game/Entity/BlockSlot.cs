using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Events;
using Quv.Extension;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// One cell view, on the board or inside a tray shape. A board cell holds the rules' own record of
/// its cell, so <see cref="SetIndex"/> and <see cref="Clear"/> change the rules' board; a shape cell
/// holds its shape's record of that matrix cell.
/// </summary>
/// <remarks>
/// Previews and tints change only the pictures: the put preview, the match preview of a drag and the
/// line tint of an accepted drop (<see cref="Tint"/>) never touch <see cref="Data"/>, so a save taken
/// while a shape lands stores the board as the rules have it. <see cref="SetData"/> draws the record
/// again and ends any tint.
/// </remarks>
public class BlockSlot : GameEntity
{
    public SceneObject? PreviewObj;
    public Image? Preview;
    public float PreviewAlpha = 0.75f;
    public CanvasGroup? BlockCanvasGroup;
    public SceneObject? ColorObj;
    public Image? ColorIcon;
    public SceneObject? CollectionObj;
    public Image? CollectionIcon;
    public SceneObject? Shadow;
    public ZolmoPlayerReference SpawnTween = new();
    public ZolmoPlayerReference DeSpawnTween = new();
    public ZolmoPlayerReference MatchTween = new();
    public BlockSlotMode Mode;
    public int X;
    public int Y;

    /// <summary>The cell is being animated by a clear or a hammer fall; set through the board (<see cref="BlockMap.MarkOperating"/>) and ended by <see cref="Settle"/>.</summary>
    public bool IsOperating;

    /// <summary>World top-left corner of the cell's rectangle, as last cached.</summary>
    public Vector3 LeftTopPos;

    /// <summary>World bottom-right corner of the cell's rectangle, as last cached.</summary>
    public Vector3 RightBottomPos;

    public BlockSlotData Data = null!;

    private Routine? _cacheRoutine;
    private System.Action? _cleared;

    /// <summary>The rules' record of this board cell.</summary>
    public BlockSlotData MapData => Brimlo.Map.Slot[X, Y];

    public bool IsEmpty => Data.IsEmpty;

    /// <summary>The colour the cell shows: the tint of an accepted drop, else its record's colour.</summary>
    public int ShownColorIndex { get; private set; } = -1;

    public void Init(BlockSlotMode mode, int x, int y)
    {
        Mode = mode;
        X = x;
        Y = y;
        IsOperating = false;
        LeftTopPos = Vector3.Zero;
        RightBottomPos = Vector3.Zero;
        if (_cacheRoutine is not null)
        {
            StopRoutine(_cacheRoutine);
            _cacheRoutine = null;
        }

        RestAnimations();
        if (mode == BlockSlotMode.MapSlot)
        {
            Data = MapData;
            ClearPreview();
            ResetPosition();
            _cacheRoutine = this.ExecuteDelay(CacheCorners, 1f);
        }
        else
        {
            ClearPreview();
            ResetPosition();
        }

        if (Rect is { } rect)
        {
            rect.AnchorMin = new Vector2(0.5f, 0.5f);
            rect.AnchorMax = new Vector2(0.5f, 0.5f);
        }
    }

    /// <summary>Caches the world corners of the cell's rectangle, read by the drop test of a dragged shape.</summary>
    public void CacheCorners()
    {
        _cacheRoutine = null;
        if (Rect is not { } rect)
        {
            return;
        }

        LeftTopPos = rect.GetLeftTopCorner();
        RightBottomPos = rect.GetRightBottomCorner();
    }

    /// <summary>Shows a record: a shape cell takes it as its own, a board cell copies its indices.</summary>
    public void SetData(BlockSlotData? slotData)
    {
        if (slotData is null)
        {
            return;
        }

        if (Mode == BlockSlotMode.SelectShape || Data is null)
        {
            Data = slotData;
        }

        Data.ColorIndex = slotData.ColorIndex;
        Data.CollectionIndex = slotData.CollectionIndex;
        if (Data.ExistCollection && Data.ColorIndex < 0)
        {
            Data.ColorIndex = 0;
        }

        Show(Data.ColorIndex, Data.CollectionIndex);
        if (BlockCanvasGroup is not null)
        {
            BlockCanvasGroup.Alpha = 1f;
        }

        if (ColorIcon is not null)
        {
            ColorIcon.Color = Color.White;
        }

        if (CollectionIcon is not null)
        {
            CollectionIcon.Color = Color.White;
        }

        Shadow?.SetActive(Data.IsFull && Mode == BlockSlotMode.SelectShape);
    }

    /// <summary>Writes both indices into the record and shows it; on a board cell this changes the rules' board.</summary>
    public void SetIndex(int colorIndex, int collectionIndex)
    {
        Data.ColorIndex = colorIndex;
        Data.CollectionIndex = collectionIndex;
        SetData(Data);
    }

    /// <summary>Shows the cell in another colour and collectible without changing its record (the line tint of an accepted drop).</summary>
    public void Tint(int colorIndex, int collectionIndex) => Show(colorIndex, collectionIndex);

    /// <summary>The grey put preview of the dragged shape's colour on this cell; the collectible is not previewed.</summary>
    public void SetPutPreview(int colorIndex, int collectionIndex)
    {
        PreviewObj?.SetActive(true);
        if (Preview is not null)
        {
            Preview.Color = new Color(PreviewAlpha, PreviewAlpha, PreviewAlpha, PreviewAlpha);
            Preview.Sprite = PaletteIcon(colorIndex);
        }
    }

    /// <summary>The block of a line the drag would complete, shown in the dragged shape's colour; the record stays.</summary>
    public void SetMatchPreview(BlockShapeData shapeData)
    {
        PreviewObj?.SetActive(false);
        ColorObj?.SetActive(true);
        if (ColorIcon is not null)
        {
            ColorIcon.Sprite = PaletteIcon(shapeData.ColorIndex);
        }
    }

    public void ClearPreview()
    {
        PreviewObj?.SetActive(false);
        if (Preview is not null)
        {
            Preview.Sprite = null;
            Preview.Color = new Color(0f, 0f, 0f, 0f);
        }

        SetData(Data);
    }

    /// <summary>The clear of one board cell: its animation, its collectible's flight, then the emptied record, and the cell settles.</summary>
    public void Match()
    {
        MatchTween.Play();
        if (Data.ExistCollection)
        {
            int collection = Data.CollectionIndex;
            Brimlo.GetCollection(collection, 1);
            CurrentMap?.CollectFly?.Invoke(collection, Position);
            UEvent.Dispatch(GameEvent.GetCollection);
        }

        float duration = MatchTween.Value is { } player ? player.Animation.Duration : 0f;
        this.ExecuteDelay(_cleared ??= Cleared, duration + 0.01f);
    }

    /// <summary>The cell's clear or hammer flight is over: it is no longer busy, and its board, whose move may be waiting for it, is told.</summary>
    public void Settle()
    {
        if (!IsOperating)
        {
            return;
        }

        IsOperating = false;
        CurrentMap?.OnCellSettled();
    }

    public void Clear()
    {
        Data.Clear();
        SetData(Data);
    }

    private void Cleared()
    {
        Clear();
        Settle();
    }

    /// <summary>The cell's place on the board (or in its shape) with the board's cell size.</summary>
    public Vector3 GetPosition() => BlockMap.GetSlotPosition(X, Y, CurrentMap?.BlockSize ?? 0f);

    public void ResetPosition()
    {
        if (Rect is { } rect)
        {
            Vector3 position = GetPosition();
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
    }

    /// <summary>The shadow is shown under the filled cells of a shape lying in the tray.</summary>
    public void OnShapeDrop() => Shadow?.SetActive(!Data.IsEmpty);

    public void OnShapePickup() => Shadow?.SetActive(false);

    /// <summary>
    /// A cell comes from the pool as it was put away, perhaps half-way through a clear or a pop-in (a
    /// game rebuilt while the board still moved): every animation of the template ends in the cell's
    /// resting look (full size, no flash), so each is stopped and set to its end; the fades of the
    /// block picture that an end leaves are undone by the next <see cref="SetData"/>.
    /// </summary>
    private void RestAnimations()
    {
        RestAtEnd(SpawnTween);
        RestAtEnd(MatchTween);
        RestAtEnd(DeSpawnTween);
    }

    private static void RestAtEnd(ZolmoPlayerReference tween)
    {
        if (tween.Value is not { } player || player.Animation is not { } animation)
        {
            return;
        }

        if (animation.IsPlaying)
        {
            animation.Stop();
        }

        animation.Sample(1f);
    }

    /// <summary>The block picture of a palette colour; none outside the palette.</summary>
    internal static Sprite? PaletteIcon(int colorIndex)
    {
        var palette = BlockSetting.Ins?.ColorPalette;
        return palette is not null && colorIndex >= 0 && colorIndex < palette.Count ? palette[colorIndex].Icon : null;
    }

    /// <summary>The picture of a collectible; none outside the list.</summary>
    internal static Sprite? CollectionPicture(int collectionIndex)
    {
        var pictures = BlockSetting.Ins?.CollectionList;
        return pictures is not null && collectionIndex >= 0 && collectionIndex < pictures.Count ? pictures[collectionIndex] : null;
    }

    private void Show(int colorIndex, int collectionIndex)
    {
        ShownColorIndex = colorIndex;
        ColorObj?.SetActive(colorIndex >= 0);
        if (ColorIcon is not null)
        {
            ColorIcon.Sprite = PaletteIcon(colorIndex);
        }

        CollectionObj?.SetActive(collectionIndex >= 0);
        if (CollectionIcon is not null)
        {
            CollectionIcon.Sprite = CollectionPicture(collectionIndex);
        }
    }
}
