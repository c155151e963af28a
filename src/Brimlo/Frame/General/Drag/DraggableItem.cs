using System;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Quv.Extension;
using Quv.Physical;

namespace Quv.Frame;

/// <summary>
/// An item of the scene that the player presses, drags over the 3D scene and releases over a
/// <see cref="DroppableArea"/>, which accepts it by its drop mode or sends it back to the cell of its
/// last drop (<see cref="FromArea"/>). In a <see cref="DroppableGroup"/> of <see cref="DraggablePlaceHolderMode.Shape"/>
/// mode the item covers every filled cell of <see cref="PlaceHolderShape"/>.
/// </summary>
/// <remarks>
/// <para>Cells are found by a ray from the camera manager's camera (<see cref="GameEntity.MainCamera"/>)
/// through the pointer against <see cref="DragAreaLayer"/>, and the dragged item is placed through the
/// same camera, so a scene needs a <see cref="CameraManager"/>; without one nothing can be picked up.
/// The items themselves need no collider (one on <see cref="DragAreaLayer"/> would only hide the cell
/// under it). Every item reads the primary pointer button in the callback <see cref="UpdateMode"/>
/// selects; at most one item drags at a time (<see cref="DraggingItem"/>) and the others ignore the
/// pointer meanwhile.</para>
/// <para>The content is expected to give each item an initial cell (<see cref="Init(DroppableArea?)"/>).
/// An item that has none to go back to when a drop fails, or whose cell refuses it, is put back where
/// it was picked up (parent, local position and rotation) and the drag ends with a warning.</para>
/// </remarks>
public abstract class DraggableItem : GameEntity
{
    /// <summary>How far the pointer ray looks for cells.</summary>
    public const float RayDistance = 100f;

    /// <summary>Layers the pointer ray tests for cells.</summary>
    public LayerMask DragAreaLayer = Physics.DefaultRaycastLayers;

    /// <summary>Depth in front of the camera at which the item is dragged.</summary>
    public float DragCameraZOffset = 10f;

    /// <summary>Added to the pointer's screen position while dragging.</summary>
    public Vector3 DragMouseOffset;

    /// <summary>Added to the dragged world position.</summary>
    public Vector3 DragWorldOffset;

    /// <summary>Uniform local scale while dragged; 1 again once dropped.</summary>
    public float PickupScale = 1f;

    public DraggableUpdateMode UpdateMode;

    public DraggablePlaceHolderMode PlaceHolder;

    /// <summary>
    /// Rows separated by line feeds; the first row's length is the width, the number of rows the height,
    /// and a "1" is a filled cell. Character x of row y lands on the cell (anchor column + x, anchor row
    /// + y), the anchor being the cell under the first character. Missing characters of a shorter row
    /// are empty; an empty or missing text is one filled cell.
    /// </summary>
    public string? PlaceHolderShape = "1";

    /// <summary>Effect spawned on the item when it is dropped.</summary>
    public SceneObject? DropFx;

    [NonSerialized]
    public DraggableItemState DragState;

    /// <summary>The anchor cell of the item's last drop; it goes back there when a drop fails.</summary>
    [NonSerialized]
    public DroppableArea? FromArea;

    /// <summary>The cell the item is over or anchored in.</summary>
    [NonSerialized]
    public DroppableArea? CurrentArea;

    [NonSerialized]
    public DroppableGroup? CurrentGroup;

    /// <summary>Filled cells of the shape, [x, y]; built by <see cref="GetPlaceHolderMatrix"/>.</summary>
    [NonSerialized]
    public bool[,] PlaceHolderMatrix = new bool[1, 1] { { true } };

    [NonSerialized]
    public int PlaceHolderWidth = 1;

    [NonSerialized]
    public int PlaceHolderHeight = 1;

    /// <summary>The primary button is held since a press this item saw.</summary>
    [NonSerialized]
    public bool IsMouseDown;

    /// <summary>The cell under the pointer at the last check.</summary>
    [NonSerialized]
    protected DroppableArea? lastHitDroppableArea;

    // Where the item was when it was last picked up, for a drop that has no cell to fall back on.
    private Transform? _pickupParent;
    private Vector3 _pickupLocalPosition;
    private Quaternion _pickupLocalRotation = Quaternion.Identity;

    // Made once per item, so that hovering and dropping over a group allocate nothing.
    private DroppableArea? _coverStart;
    private Action<int, int, DroppableArea>? _exitEach;
    private Action<int, int, DroppableArea?>? _enterEach;
    private Action<int, int, DroppableArea?>? _moveEach;
    private Action<int, int, DroppableArea?>? _dropEach;
    private Action<int, int, DroppableArea>? _pickupEach;

    static DraggableItem() => EngineReset.Register(static () => DraggingItem = null);

    /// <summary>The one item being dragged; none while no drag goes on.</summary>
    public static DraggableItem? DraggingItem { get; protected set; }

    /// <summary>
    /// Builds the shape's matrix, forgets any earlier drag (a pooled copy may come back mid-drag) and,
    /// when <paramref name="initArea"/> is given, drops the item there; a refused initial drop is logged.
    /// </summary>
    public virtual void Init(DroppableArea? initArea)
    {
        GetPlaceHolderMatrix();
        DragState = DraggableItemState.Place;
        IsMouseDown = false;
        lastHitDroppableArea = null;
        FromArea = null;
        CurrentGroup = null;
        _pickupParent = null;
        if (ReferenceEquals(DraggingItem, this))
        {
            DraggingItem = null;
        }

        CurrentArea = initArea;
        if (initArea is not null && !Drop(initArea))
        {
            Warning("the initial cell " + initArea.SceneObject.Name + " refused the item");
        }
    }

    /// <summary>Reads <see cref="PlaceHolderShape"/> into <see cref="PlaceHolderMatrix"/>, <see cref="PlaceHolderWidth"/> and <see cref="PlaceHolderHeight"/>.</summary>
    public virtual bool[,] GetPlaceHolderMatrix()
    {
        string text = string.IsNullOrEmpty(PlaceHolderShape) ? "1" : PlaceHolderShape;
        string[] rows = text.Split('\n');
        int width = rows[0].Length;
        int height = rows.Length;
        var matrix = new bool[width, height];
        for (int y = 0; y < height; y++)
        {
            string row = rows[y];
            for (int x = 0; x < width && x < row.Length; x++)
            {
                matrix[x, y] = row[x] == '1';
            }
        }

        PlaceHolderMatrix = matrix;
        PlaceHolderWidth = width;
        PlaceHolderHeight = height;
        return matrix;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (UpdateMode == DraggableUpdateMode.Frame)
        {
            UpdateImpl(DeltaTime);
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (UpdateMode == DraggableUpdateMode.LateFrame)
        {
            UpdateImpl(DeltaTime);
        }
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (UpdateMode == DraggableUpdateMode.FixedStep)
        {
            UpdateImpl(FixedDeltaTime);
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();

        // A dragged item that leaves (back to its pool, mid-drag) must not keep every other item deaf.
        if (ReferenceEquals(DraggingItem, this))
        {
            DraggingItem = null;
        }

        IsMouseDown = false;
    }

    /// <summary>One pass of pointer handling; <paramref name="deltaTime"/> is not used.</summary>
    public virtual void UpdateImpl(float deltaTime)
    {
        DraggableItem? dragging = DraggingItem;
        if (dragging is not null && dragging.IsMissing())
        {
            DraggingItem = dragging = null;
        }

        if (dragging is not null && !ReferenceEquals(dragging, this))
        {
            // The release belongs to the dragged item, but this one saw the press: unless it forgets
            // it here, its own next press would be taken for the one still held.
            if (Input.GetMouseButtonUp(0))
            {
                IsMouseDown = false;
            }

            return;
        }

        if (Input.GetMouseButtonDown(0))
        {
            MouseDown();
        }

        if (Input.GetMouseButtonUp(0))
        {
            MouseUp();
        }

        if (!IsMouseDown || DragState != DraggableItemState.Dragging)
        {
            return;
        }

        Drag();
        DroppableArea? cell = RayCheckArea();
        if (ReferenceEquals(cell, lastHitDroppableArea))
        {
            return;
        }

        lastHitDroppableArea = cell;
        Exit();
        if (cell is not null && !ReferenceEquals(cell, CurrentArea))
        {
            Enter(cell);
        }

        if (cell is not null && ReferenceEquals(cell, CurrentArea))
        {
            Move(cell);
        }
    }

    /// <summary>The cell on the nearest object (or its parents) the pointer ray hits, or none.</summary>
    public virtual DroppableArea? RayCheckArea()
    {
        Camera? camera = MainCamera;
        if (camera.IsMissing())
        {
            return null;
        }

        Ray ray = camera!.ScreenPointToRay(Input.MousePosition);
        return PhysicsUtil.Raycast<DroppableArea>(ray.Origin, ray.Direction, RayDistance, DragAreaLayer).Target;
    }

    /// <summary>Whether a press on the item may pick it up (its cell still has the last word).</summary>
    public virtual bool CheckCanPickup() => true;

    /// <summary>Hovers <paramref name="area"/> and, in a shape group, every other cell the shape would cover from it.</summary>
    public virtual void Enter(DroppableArea area)
    {
        area.Enter(this, area);
        DroppableGroup? group = CurrentGroup;
        if (group is not null && group.PlaceHolder == DraggablePlaceHolderMode.Shape)
        {
            _coverStart = area;
            group.ForeachCoverDraggableArea(this, area, _enterEach ??= (_, _, cell) =>
            {
                if (cell is not null && !ReferenceEquals(cell, _coverStart))
                {
                    cell.Enter(this, _coverStart);
                }
            });
        }
    }

    /// <summary>Leaves what the item hovers: every cell of a shape group, else its current cell.</summary>
    public virtual void Exit()
    {
        DroppableGroup? group = CurrentGroup;
        if (group is not null && group.PlaceHolder == DraggablePlaceHolderMode.Shape)
        {
            group.ForeachDraggableArea(_exitEach ??= (_, _, cell) => cell.Exit(this));
        }
        else
        {
            CurrentArea?.Exit(this);
        }
    }

    /// <summary>The pointer moved over the cell the item hovers.</summary>
    public virtual void Move(DroppableArea area)
    {
        DroppableGroup? group = CurrentGroup;
        if (group is not null && group.PlaceHolder == DraggablePlaceHolderMode.Shape)
        {
            group.ForeachCoverDraggableArea(this, area, _moveEach ??= (_, _, cell) =>
            {
                if (cell is not null && !ReferenceEquals(cell, CurrentArea))
                {
                    cell.Move(this);
                }
            });
        }
        else
        {
            area.Move(this);
        }
    }

    /// <summary>Takes the item out of its cell (every cell it covers in a shape group); true when it was.</summary>
    public virtual bool Pickup()
    {
        _pickupParent = Transform.Parent;
        _pickupLocalPosition = Transform.LocalPosition;
        _pickupLocalRotation = Transform.LocalRotation;
        DroppableGroup? group = CurrentGroup;
        if (group is not null && group.PlaceHolder == DraggablePlaceHolderMode.Shape)
        {
            group.ForeachDraggableArea(_pickupEach ??= (_, _, cell) =>
            {
                if (ReferenceEquals(cell.CurrentItem, this))
                {
                    cell.Pickup(this);
                }
            });
            return true;
        }

        return CurrentArea is not null && CurrentArea.Pickup(this);
    }

    /// <summary>
    /// Drops the item on <paramref name="area"/> when the cell accepts it; in a shape group the cell
    /// becomes the anchor and the other covered cells placeholders. False (nothing changed) when refused.
    /// </summary>
    public virtual bool Drop(DroppableArea? area)
    {
        if (area is null || !area.CheckCanDrop(this, area))
        {
            return false;
        }

        DroppableGroup? group = area.DroppableGroup;
        if (group is null || group.PlaceHolder != DraggablePlaceHolderMode.Shape)
        {
            bool dropped = area.Drop(this, null);
            SpawnDropFx();
            return dropped;
        }

        area.Drop(this, null);
        _coverStart = area;
        group.ForeachCoverDraggableArea(this, area, _dropEach ??= (_, _, cell) =>
        {
            if (cell is not null && !ReferenceEquals(cell, _coverStart))
            {
                cell.Drop(this, _coverStart);
                SpawnDropFx();
            }
        });
        return true;
    }

    /// <summary>A press: a resting item under the pointer whose cell allows it is picked up and starts to drag.</summary>
    public virtual void MouseDown()
    {
        if (IsMouseDown)
        {
            return;
        }

        IsMouseDown = true;
        lastHitDroppableArea = null;
        if (DragState == DraggableItemState.Place)
        {
            DroppableArea? cell = RayCheckArea();
            if (cell is not null && ReferenceEquals(cell.CurrentItem, this) && CheckCanPickup())
            {
                if (!cell.AllowPickup)
                {
                    return;
                }

                // A refused pick-up starts no drag: a drag begun here would never end.
                if (Pickup())
                {
                    BeginDrag();
                }
            }
        }

        OnMouseDown();
    }

    /// <summary>
    /// A release: the dragged item drops on the cell under the pointer, else back on <see cref="FromArea"/>.
    /// Over a cell that allows no drops it keeps dragging, and the next press and release go on with it.
    /// </summary>
    public virtual void MouseUp()
    {
        if (!IsMouseDown)
        {
            return;
        }

        IsMouseDown = false;
        if (DragState == DraggableItemState.Dragging)
        {
            DroppableArea? cell = RayCheckArea();
            Exit();
            if (cell is not null)
            {
                if (!cell.AllowDrop)
                {
                    return;
                }

                if (!Drop(cell))
                {
                    DropBack();
                }
            }
            else
            {
                DropBack();
            }

            EndDrag();
        }

        OnMouseUp();
    }

    public virtual void BeginDrag()
    {
        DraggingItem = this;
        Transform.LocalScale = new Vector3(PickupScale, PickupScale, PickupScale);
        OnBeginDrag();
    }

    /// <summary>Places the item under the pointer at <see cref="DragCameraZOffset"/> in front of the camera.</summary>
    public virtual void Drag()
    {
        Transform.Position = MouseToWorldPosition(Input.MousePosition + DragMouseOffset, DragCameraZOffset) + DragWorldOffset;
        OnDrag();
    }

    public virtual void EndDrag()
    {
        DraggingItem = null;
        Transform.LocalScale = Vector3.One;
        OnEndDrag();
    }

    protected virtual void OnMouseDown()
    {
    }

    protected virtual void OnMouseUp()
    {
    }

    protected abstract void OnBeginDrag();

    protected abstract void OnDrag();

    protected abstract void OnEndDrag();

    // A failed drop goes back to the cell of the last drop; without one (or when it refuses), the item
    // returns to where it was picked up rather than staying adrift and dragging.
    private void DropBack()
    {
        DroppableArea? from = FromArea;
        if (from is not null && Drop(from))
        {
            return;
        }

        Warning(from is null
            ? "the drop failed and the item has no cell to go back to: put back where it was picked up"
            : "the drop failed and the cell " + from.SceneObject.Name + " refused the item back: put back where it was picked up");
        if (_pickupParent.IsAlive() || _pickupParent is null)
        {
            Transform.SetParent(_pickupParent, false);
        }

        Transform.LocalPosition = _pickupLocalPosition;
        Transform.LocalRotation = _pickupLocalRotation;
        DragState = DraggableItemState.Place;
    }

    // An item merged away is back in its pool by now: an effect parked under it would play when the
    // copy is next spawned.
    private void SpawnDropFx()
    {
        if (DropFx is not null && SceneObject.ActiveInHierarchy)
        {
            SpawnFx(DropFx);
        }
    }
}
