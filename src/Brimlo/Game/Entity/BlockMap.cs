using System;
using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Async;
using Quv.Extension;
using Quv.Frame;
using Quv.Glentra;
using Quv.Media.Audio;
using Quv.Pool;
using Quv.Util;

namespace Quv.Game;

/// <summary>
/// The 8 x 8 board of the game in progress: one pooled cell view per board cell, each holding the
/// rules' own record of its cell. It shows the previews of a dragged shape, plays the reveal of a
/// classic board and runs the moves of the game and the props (the partial units of the move and the props).
/// </summary>
/// <remarks>
/// <para>Cell [x, y] sits at ((x - 3.5) s, (3.5 - y) s) under <see cref="MapTrans"/>, s =
/// <see cref="BlockSize"/>: the board is centred on its parent and row 0 is the top row.</para>
/// <para>The cached cell corners the drop test reads are taken one second after the board is built,
/// again when the reveal ends, and again whenever the board's rectangle changes (a window or canvas
/// resize, a new layout): a dirty mark is set then and the corners are read anew before the next drop
/// test, so a shape always lands on the cell under its anchor.</para>
/// </remarks>
public partial class BlockMap : GameEntity<BlockMap>
{
    public float BlockSize = 100f;
    public Transform? MapTrans;
    public ZolmoPlayerReference TweenDrop = new();
    public ZolmoPlayerReference TweenMatchH = new();
    public ZolmoPlayerReference TweenMatchV = new();
    public BlockSlot[,] Slot = new BlockSlot[Brimlo.MapSize, Brimlo.MapSize];
    public Vector2Int MatchCenter;

    private RectTransform? _watchedRect;
    private bool _cornersDirty;
    private bool _cornersCached;
    private Vector3 _cachedPosition;
    private Vector3 _cachedScale;

    /// <summary>Set by the game screen: the flight of a cleared collectible (its index and the cell's world position) to its counter.</summary>
    public Action<int, Vector3>? CollectFly;

    /// <summary>Set by the game screen: the mask shown over the board when a game is won.</summary>
    public SceneObject? WinMask;

    /// <summary>The local position of cell (x, y) for a cell size; fractional cells give the middle of a line.</summary>
    public static Vector3 GetSlotPosition(float x, float y, float size)
        => new((x * size) - (3.5f * size), ((7f - y) * size) - (3.5f * size), 0f);

    public Vector3 GetSlotPosition(float x, float y) => GetSlotPosition(x, y, BlockSize);

    /// <summary>Builds the board of the game in progress (always <see cref="Brimlo.Map"/>) and, on a classic board outside the tutorial, plays the reveal.</summary>
    public void Init(BlockStepData? stepData)
    {
        Brimlo.ReleaseAll();
        StopAllRoutines();
        _operatingCells = 0;
        _cornersCached = false;
        SpawnSlotList();
        this.ExecuteDelay(CacheSlotCorners, 1f);
        WatchRect();
        if (!(State?.IsGuide ?? false) && Brimlo.Map.GameMode == BlockGameMode.Classic)
        {
            StartRoutine(GameStartAnimation());
        }
    }

    public void SpawnSlotList()
    {
        EntityPool? pool = GamePool;
        SceneObject? template = GameSetting.Ins?.SlotTemplate;
        if (pool is null || template is null)
        {
            Error("The board cannot be built: " + (pool is null ? "there is no pool manager." : "GameSetting has no SlotTemplate."));
            return;
        }

        Transform parent = MapTrans ?? Trans;
        for (int y = 0; y < Brimlo.MapSize; y++)
        {
            for (int x = 0; x < Brimlo.MapSize; x++)
            {
                BlockSlot slot = pool.Spawn<BlockSlot>(template.GetComponent<BlockSlot>()!, parent, Vector3.Zero);
                slot.Init(BlockSlotMode.MapSlot, x, y);
                slot.SceneObject.Name = BlockSlotName(x, y);
                Slot[x, y] = slot;
                slot.Rect?.SetSize(BlockSize, BlockSize);
                slot.Trans.LocalScale = Vector3.One;
                SetSlot(x, y, Brimlo.Map.Slot[x, y]);
            }
        }
    }

    public void SetSlot(int x, int y, BlockSlotData slotData) => Slot[x, y].SetData(slotData);

    /// <summary>Every cell view, x in the outer loop, y in the inner one.</summary>
    public void ForeachBlockSlot(Action<BlockSlot> action)
    {
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                BlockSlot? slot = Slot[x, y];
                if (slot is not null)
                {
                    action(slot);
                }
            }
        }
    }

    public bool IsSlotOperating()
    {
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                if (Slot[x, y] is { IsOperating: true })
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The grey put preview on every board cell the shape's filled cells would cover with its origin on <paramref name="putSlot"/>.</summary>
    public void SetPutPreview(BlockShape shape, BlockSlot putSlot)
    {
        if (putSlot.X > Brimlo.MapSize - 1)
        {
            return;
        }

        int[,] matrix = shape.Data.ShapeMatrix;
        for (int i = putSlot.X; i < putSlot.X + Brimlo.ShapeSize && i < Brimlo.MapSize; i++)
        {
            for (int j = putSlot.Y; j < putSlot.Y + Brimlo.ShapeSize && j < Brimlo.MapSize; j++)
            {
                if (i >= 0 && j >= 0 && matrix[i - putSlot.X, j - putSlot.Y] >= 0)
                {
                    Slot[i, j].SetPutPreview(shape.Data.ColorIndex, -1);
                }
            }
        }
    }

    /// <summary>The blocks of every line the drop would complete show the shape's colour; the cells the shape covers keep their put preview.</summary>
    public void SetMatchPreview(BlockShape shape, BlockSlot putSlot, BlockMatchData matchData)
    {
        int[,] matrix = shape.Data.ShapeMatrix;
        foreach (BlockSlotData cell in matchData.MatchBlockList)
        {
            int i = cell.X - putSlot.X;
            int j = cell.Y - putSlot.Y;
            if (i >= 0 && i < Brimlo.ShapeSize && j >= 0 && j < Brimlo.ShapeSize && matrix[i, j] >= 0)
            {
                continue;
            }

            Slot[cell.X, cell.Y].SetMatchPreview(shape.Data);
        }
    }

    public void ClearPreview()
    {
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                Slot[x, y]?.ClearPreview();
            }
        }
    }

    /// <summary>Caches the corners of every cell now (after the reveal, after a layout change).</summary>
    public void CacheSlotCorners()
    {
        _cornersDirty = false;
        _cornersCached = true;
        Transform board = MapTrans ?? Trans;
        _cachedPosition = board.Position;
        _cachedScale = board.LossyScale;
        ForeachBlockSlot(static slot => slot.CacheCorners());
    }

    /// <summary>
    /// Reads the corners anew when the board's rectangle changed, moved or was scaled since they were
    /// cached; before the first cache nothing happens (no board cell holds a drop yet).
    /// </summary>
    public void RefreshSlotCornersIfMoved()
    {
        if (!_cornersCached)
        {
            return;
        }

        Transform board = MapTrans ?? Trans;
        if (_cornersDirty || board.Position != _cachedPosition || board.LossyScale != _cachedScale)
        {
            CacheSlotCorners();
        }
    }

    /// <summary>The classic reveal: the board fills with blocks from the bottom row up and empties again from the top.</summary>
    public IEnumerator GameStartAnimation()
    {
        PlaySound(AudioSetting.Ins?.SEEnterGame);
        Brimlo.Hold(OperatingHolder.Reveal);
        ForeachBlockSlot(static slot =>
        {
            slot.ColorObj?.SetActive(false);
            slot.CollectionObj?.SetActive(false);
        });

        var palette = BlockSetting.Ins?.ColorPalette;
        for (int y = Brimlo.MapSize - 1; y >= 0; y--)
        {
            for (int x = 0; x < Brimlo.MapSize; x++)
            {
                BlockSlot slot = Slot[x, y];
                if (slot.Data.IsEmpty)
                {
                    slot.ColorObj?.SetActive(true);
                    if (slot.ColorIcon is not null && palette is { Count: > 0 })
                    {
                        slot.ColorIcon.Sprite = palette.Random().Icon;
                    }
                }
                else
                {
                    slot.SetData(slot.Data);
                }

                slot.SpawnTween.Play();
            }

            yield return YieldBuilder.WaitForSeconds(0.1f);
        }

        yield return YieldBuilder.WaitForSeconds(0.15f);
        for (int y = 0; y < Brimlo.MapSize; y++)
        {
            for (int x = 0; x < Brimlo.MapSize; x++)
            {
                BlockSlot slot = Slot[x, y];
                if (slot.Data.IsEmpty && slot.DeSpawnTween.Value is { } player)
                {
                    player.Animation.SetDelay(RandUtil.RandFloat(0f, 0.2f));
                    player.Animation.SetOnStop(() => slot.SetData(slot.Data));
                    slot.DeSpawnTween.Play();
                }
                else
                {
                    slot.SetData(slot.Data);
                }
            }

            yield return YieldBuilder.WaitForSeconds(0.1f);
        }

        yield return YieldBuilder.WaitForSeconds(0.15f);
        CacheSlotCorners();
        Brimlo.Release(OperatingHolder.Reveal);
    }

    protected override void OnCreated()
    {
        base.OnCreated();

        // A copied board must not share the cell array of the object it was copied from.
        Slot = new BlockSlot[Brimlo.MapSize, Brimlo.MapSize];
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Brimlo.Release(OperatingHolder.Reveal);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_watchedRect is not null)
        {
            _watchedRect.RectChanged -= OnRectChanged;
            _watchedRect = null;
        }
    }

    /// <summary>Plays a one-shot sound on the sound-effect group; nothing without a clip or without the audio groups.</summary>
    internal static void PlaySound(Engine.Audio.AudioClip? clip)
    {
        if (clip is not null && Audio.SE is not null)
        {
            Audio.PlayOneShot(clip);
        }
    }

    internal static string BlockSlotName(int x, int y)
        => "Block_" + x.ToString(CultureInfo.InvariantCulture) + "_" + y.ToString(CultureInfo.InvariantCulture);

    private void WatchRect()
    {
        RectTransform? rect = Rect ?? MapTrans as RectTransform;
        if (ReferenceEquals(rect, _watchedRect))
        {
            return;
        }

        if (_watchedRect is not null)
        {
            _watchedRect.RectChanged -= OnRectChanged;
        }

        _watchedRect = rect;
        if (rect is not null)
        {
            rect.RectChanged += OnRectChanged;
        }
    }

    private void OnRectChanged(RectTransform rect) => _cornersDirty = true;
}
