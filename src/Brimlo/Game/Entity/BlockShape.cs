using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Extension;
using Quv.Frame;
using Quv.Glentra;
using Quv.Pool;

namespace Quv.Game;

/// <summary>
/// One draggable tray shape: a 5 x 5 grid of cell views centred on the shape. It is picked up, lifted
/// and scaled, dragged over the board with live previews, and dropped on the board cell under its
/// anchor (matrix cell [0, 0], also when that cell is empty) or sent back to its place.
/// </summary>
/// <remarks>
/// <para>States: idle in its place, held (from an accepted press to the release), returning (a refused
/// drop, until its tweens end; it can be picked up again at once, which stops them first) and placing
/// (an accepted drop, until the placement tween ends).</para>
/// <para>Every release of the held shape lets it go: accepted, or returned when the drop is refused,
/// when the game is busy, when the window lost the focus, or when the press is cancelled (the shape is
/// deactivated while held), so no shape can stay held.</para>
/// <para>With <see cref="PickUpScale"/> = the board's cell size / <see cref="BlockSize"/> the held cells
/// have exactly the board's cell size and spacing, so they line up with the board's cells.</para>
/// </remarks>
public class BlockShape : GameEntity, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Canvas units a picked-up shape rises above the finger.</summary>
    public const float LiftHeight = 200f;

    public RectTransform? RootRect;
    public float BlockSize = 60f;
    public bool CanPickup = true;
    public Graphic? Touch;
    public int Index;
    public BlockShapeData Data = null!;
    public BlockSlot?[,] ItemList = new BlockSlot?[Brimlo.ShapeSize, Brimlo.ShapeSize];
    public bool IsPickup;
    public Vector2 CenterOffset;
    public RectTransform? RenderRect;
    public float PickUpScale = 1f;
    public float AnimationDuration = 0.15f;
    public Vector3 StartPos;
    public Vector2 ShapeMoveStartPos;
    public Vector2 ShapeMoveOffset;

    private BlockMatchData _previewMatch = new();
    private BlockSlot? _previewSlot;
    private bool _previewShown;
    private TweenHandle _scaleTween;
    private TweenHandle _liftTween;
    private TweenHandle _returnMove;
    private TweenHandle _returnScale;
    private System.Action? _onPlaced;

    /// <summary>The shape being held: at most one in the whole game.</summary>
    public static BlockShape? CurrentOperateShape { get; set; }

    /// <summary>The anchor cell view, matrix cell [0, 0].</summary>
    public BlockSlot? CheckItem => ItemList[0, 0];

    public RectTransform? CheckRect => CheckItem?.Rect;

    /// <summary>The shape is sliding onto the board after an accepted drop.</summary>
    public bool IsPlacing { get; private set; }

    /// <summary>The shape is sliding back to its place after a refused drop.</summary>
    public bool IsReturning => _returnMove.IsPlaying || _returnScale.IsPlaying;

    /// <summary>Builds the shape at tray place <paramref name="selectIndex"/>; the tutorial's hint shape keeps the uncentred layout and no shadows.</summary>
    public void Init(int selectIndex, BlockShapeData shapeData, bool isGuideTip)
    {
        StopTweens();
        IsPlacing = false;
        SetTouch(true);
        CurrentOperateShape = null;
        if (!(State?.IsGuide ?? false) && RootRect is not null)
        {
            SpawnUiFx(FxSetting.Ins?.FxShape, RootRect);
        }

        Data = shapeData;
        Index = selectIndex;
        shapeData.InitAfterLoad();
        float boardSize = BlockMap.Ins?.BlockSize ?? BlockSize;
        float cellScale = boardSize > 0f ? BlockSize / boardSize : 1f;
        EntityPool? pool = GamePool;
        SceneObject? template = GameSetting.Ins?.SlotTemplate;
        Transform parent = RendererTrans ?? Trans;
        float s = BlockSize;
        float sumX = 0f;
        float sumY = 0f;
        int filled = 0;
        for (int y = 0; y < Brimlo.ShapeSize; y++)
        {
            for (int x = 0; x < Brimlo.ShapeSize; x++)
            {
                if (pool is null || template is null)
                {
                    continue;
                }

                BlockSlot cell = pool.Spawn<BlockSlot>(template.GetComponent<BlockSlot>()!, parent, Vector3.Zero);
                ItemList[x, y] = cell;
                cell.Init(BlockSlotMode.SelectShape, x, y);
                var at = new Vector2((x * s) - (3.5f * s), ((7 - y) * s) - (3.5f * s));
                if (cell.Rect is { } rect)
                {
                    rect.SetSize(boardSize, boardSize);
                    rect.AnchoredPosition = at;
                }

                cell.Trans.LocalScale = new Vector3(cellScale, cellScale, cellScale);
                cell.SetData(shapeData.Shape[x, y]);
                cell.OnShapeDrop();
                if (isGuideTip)
                {
                    cell.Shadow?.SetActive(false);
                }

                if (!cell.Data.IsEmpty)
                {
                    sumX += at.X;
                    sumY += at.Y;
                    filled++;
                }
            }
        }

        CenterOffset = filled > 0 ? new Vector2(-sumX / filled, -sumY / filled) : Vector2.Zero;
        Vector2 own = Rect?.AnchoredPosition ?? Vector2.Zero;
        StartPos = new Vector3(own.X, own.Y, 0f);
        if (!isGuideTip)
        {
            foreach (BlockSlot? cell in ItemList)
            {
                if (cell?.Rect is { } rect)
                {
                    rect.AnchoredPosition += CenterOffset;
                }
            }
        }

        Trans.LocalScale = Vector3.One;
        IsPickup = false;
    }

    /// <summary>The 25 cell views go back to the pool; unless <paramref name="isGuideTip"/>, the shape too.</summary>
    public void DeSpawn(bool isGuideTip)
    {
        StopTweens();
        if (CurrentOperateShape == this)
        {
            CurrentOperateShape = null;
        }

        IsPickup = false;
        IsPlacing = false;
        EntityPool? pool = GamePool;
        for (int x = 0; x < Brimlo.ShapeSize; x++)
        {
            for (int y = 0; y < Brimlo.ShapeSize; y++)
            {
                BlockSlot? cell = ItemList[x, y];
                if (cell is not null)
                {
                    pool?.DeSpawn(cell.SceneObject, false);
                    ItemList[x, y] = null;
                }
            }
        }

        if (!isGuideTip)
        {
            pool?.DeSpawn(SceneObject, false);
        }
    }

    public void SetTouch(bool touch)
    {
        if (Touch is not null)
        {
            Touch.RaycastTarget = touch;
        }
    }

    /// <summary>The board cell whose cached rectangle holds the anchor's centre (the last one on shared borders), none off the board.</summary>
    public BlockSlot? GetDropBlockSlot()
    {
        BlockMap? map = BlockMap.Ins;
        BlockSlot? anchor = CheckItem;
        if (map is null || anchor is null)
        {
            return null;
        }

        map.RefreshSlotCornersIfMoved();
        Vector3 p = anchor.Trans.Position;
        BlockSlot? found = null;
        BlockSlot[,] slots = map.Slot;
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                BlockSlot? slot = slots[x, y];
                if (slot is not null && IsInRect(p, slot.LeftTopPos, slot.RightBottomPos))
                {
                    found = slot;
                }
            }
        }

        return found;
    }

    /// <summary>The world position at which the anchor cell's top-left corner lies on board cell [x, y]'s.</summary>
    public Vector3 GetPlacePos(int x, int y)
    {
        BlockMap? map = BlockMap.Ins;
        RectTransform? anchor = CheckRect;
        if (map is null || anchor is null || map.Slot[x, y]?.Rect is not { } target)
        {
            return Trans.Position;
        }

        return target.GetLeftTopCorner() + (Trans.Position - anchor.GetLeftTopCorner());
    }

    /// <summary>The world top-left corner of board cell [x, y] (the tutorial's hint).</summary>
    public Vector3 GetGuidePlacePos(int x, int y)
        => BlockMap.Ins?.Slot[x, y]?.Rect is { } target ? target.GetLeftTopCorner() : Vector3.Zero;

    public Vector3 GetSlotPosition(float x, float y) => BlockMap.GetSlotPosition(x, y, BlockSize);

    public static bool IsInRect(Vector3 pos, Vector3 leftTop, Vector3 rightBottom)
        => leftTop.X <= pos.X && pos.X <= rightBottom.X && rightBottom.Y <= pos.Y && pos.Y <= leftTop.Y;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!CanPickup || Brimlo.IsOperating || IsPickup || IsPlacing || CurrentOperateShape is not null)
        {
            return;
        }

        // A shape still sliding back is taken from where it is.
        StopTweens();
        CurrentOperateShape = this;
        IsPickup = true;
        _previewShown = false;
        State?.RefreshOperate();
        ShapeMoveStartPos = Rect?.AnchoredPosition ?? Vector2.Zero;
        ShapeMoveOffset = Vector2.Zero;
        BlockMap.PlaySound(AudioSetting.Ins?.SEPickupShape);
        _scaleTween = new TweenHandle(Zolmo.Scale(Trans, Trans.LocalScale.X, PickUpScale, AnimationDuration));
        Vector2 from = ShapeMoveStartPos;
        _liftTween = new TweenHandle(Zolmo.Value(from, from + new Vector2(0f, LiftHeight), AnimationDuration, OnLift));
        foreach (BlockSlot? cell in ItemList)
        {
            cell?.OnShapePickup();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Brimlo.IsOperating || !IsPickup)
        {
            return;
        }

        float scale = UI?.Canvas?.ScaleFactor ?? 1f;
        ShapeMoveOffset += eventData.Delta / (scale > 0f ? scale : 1f);
        if (Rect is { } rect)
        {
            rect.AnchoredPosition = ShapeMoveStartPos + ShapeMoveOffset;
        }

        BlockMap? map = BlockMap.Ins;
        if (map is null)
        {
            return;
        }

        BlockSlot? putSlot = GetDropBlockSlot();
        BlockSlot? target = putSlot is not null && Brimlo.CheckCanPut(Data, putSlot.X, putSlot.Y) ? putSlot : null;

        // The board cannot change while a shape is held, so the previews change only with the drop cell.
        if (_previewShown && target == _previewSlot)
        {
            return;
        }

        map.ClearPreview();
        _previewSlot = target;
        _previewShown = true;
        if (target is not null)
        {
            map.SetPutPreview(this, target);
            BlockMatchData match = Brimlo.CheckMatch(Data, target.X, target.Y, _previewMatch);
            if (match.CanMatch)
            {
                map.SetMatchPreview(this, target, match);
            }
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPickup)
        {
            return;
        }

        IsPickup = false;
        State?.RefreshOperate();
        BlockMap? map = BlockMap.Ins;
        map?.ClearPreview();
        BlockSlot? putSlot = map is null || Brimlo.IsOperating || !Application.IsFocused ? null : GetDropBlockSlot();
        bool accepted = putSlot is not null
            && Brimlo.CheckCanPut(Data, putSlot.X, putSlot.Y)
            && (!(State?.IsGuide ?? false) || IsGuideTarget(putSlot));
        _liftTween.Stop();
        if (accepted)
        {
            map!.Drop(this, putSlot!);
        }
        else
        {
            Return();
        }

        CurrentOperateShape = null;
    }

    /// <summary>Set by the tutorial: whether a cell is the current step's target.</summary>
    public static System.Func<BlockSlot, bool>? GuideTarget { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();

        // A copied shape must not share the cell array of the object it was copied from.
        ItemList = new BlockSlot?[Brimlo.ShapeSize, Brimlo.ShapeSize];
        _previewMatch = new BlockMatchData();
        RenderRect = RendererTrans as RectTransform;
    }

    protected override void OnAppFocus(bool focused)
    {
        base.OnAppFocus(focused);
        if (!focused && IsPickup)
        {
            ReleaseRefused();
        }
    }

    protected override void OnDeactivated()
    {
        if (IsPickup)
        {
            IsPickup = false;
            BlockMap.Ins?.ClearPreview();
        }

        StopTweens();
        if (CurrentOperateShape == this)
        {
            CurrentOperateShape = null;
        }

        base.OnDeactivated();
    }

    private static bool IsGuideTarget(BlockSlot putSlot) => GuideTarget?.Invoke(putSlot) ?? true;

    private void ReleaseRefused()
    {
        IsPickup = false;
        BlockMap.Ins?.ClearPreview();
        _liftTween.Stop();
        Return();
        CurrentOperateShape = null;
    }

    private void OnLift(Vector2 v)
    {
        ShapeMoveStartPos = v;
        if (Rect is { } rect)
        {
            rect.AnchoredPosition = v + ShapeMoveOffset;
        }
    }

    /// <summary>
    /// The accepted drop's slide, played for the board's move: the shape keeps its held size, stops
    /// taking touches and slides in world space, over <see cref="AnimationDuration"/> and linearly, to
    /// where its anchor cell's top-left corner lies on <paramref name="putSlot"/>'s. The wait it hands
    /// back ends in the frame in which the shape arrives.
    /// </summary>
    public CustomWait SlideOnto(BlockSlot putSlot)
    {
        _scaleTween.Stop();
        Trans.LocalScale = new Vector3(PickUpScale, PickUpScale, PickUpScale);
        IsPlacing = true;
        SetTouch(false);
        Vector3 target = GetPlacePos(putSlot.X, putSlot.Y);
        return Zolmo.Position(Trans, Trans.Position, target, AnimationDuration, SpaceMode.World)
            .SetOnStop(_onPlaced ??= OnPlaced)
            .WaitForComplete();
    }

    /// <summary>The refused drop: the shape slides back to its place and shrinks to its tray size; its shadows come back when it arrives.</summary>
    private void Return()
    {
        _scaleTween.Stop();
        BlockMap.PlaySound(AudioSetting.Ins?.SEShapeReturn);
        if (Rect is { } rect)
        {
            _returnMove = new TweenHandle(Zolmo.AnchoredPosition(rect, rect.AnchoredPosition, new Vector2(StartPos.X, StartPos.Y), AnimationDuration).SetOnStop(OnReturned));
        }

        _returnScale = new TweenHandle(Zolmo.Scale(Trans, Trans.LocalScale.X, 1f, AnimationDuration));
    }

    private void OnPlaced() => IsPlacing = false;

    private void OnReturned()
    {
        foreach (BlockSlot? cell in ItemList)
        {
            cell?.OnShapeDrop();
        }
    }

    private void StopTweens()
    {
        _scaleTween.Stop();
        _liftTween.Stop();
        _returnMove.Stop();
        _returnScale.Stop();
    }
}
