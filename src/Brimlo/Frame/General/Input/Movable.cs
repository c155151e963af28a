using Engine;
using Quv.Util;

namespace Quv.Frame;

/// <summary>
/// A 3D object the player drags over surfaces: pressed where the pointer's ray meets the object (or
/// one of its children) while the ray also meets a surface of <see cref="MoveAreaLayer"/>, it follows
/// the pointer's hit on those surfaces until the button comes up, and then settles on the last
/// surface point (or, off every surface, where it was without its drag offset).
/// </summary>
/// <remarks>
/// <para>One drag runs at a time across all movables: <see cref="MovingItem"/> holds the dragged
/// object, and every other movable ignores the pointer meanwhile. A drag whose object is deactivated
/// (or destroyed) ends there, so a pooled object taken away mid-drag does not lock the others out.</para>
/// <para>A drag also ends when the button is found up without its release having been seen, which
/// happens in <see cref="MovableUpdateMode.FixedStep"/>: a frame may run no fixed step, and the
/// button's up state lasts one frame only.</para>
/// <para><see cref="MoveItemLayer"/> is set to the object's own layer when it is created.</para>
/// </remarks>
public abstract class Movable : GameEntity
{
    /// <summary>Surfaces the object can be dragged over.</summary>
    public LayerMask MoveAreaLayer;

    /// <summary>Depth in front of the camera at which the object is picked up.</summary>
    public float MoveCameraZOffset;

    /// <summary>Screen offset added to the pointer where the object is picked up.</summary>
    public Vector3 MoveMouseOffset;

    /// <summary>World offset kept while dragged (for instance to lift the object above the surface).</summary>
    public Vector3 MoveWorldOffset;

    /// <summary>Uniform local scale while dragged.</summary>
    public float MoveScale = 1f;

    public MovableUpdateMode UpdateMode;

    /// <summary>The objects whose hit picks this one up (its own layer after creation).</summary>
    public LayerMask MoveItemLayer;

    /// <summary>Offset from the surface point to the object's position, set in the scene.</summary>
    public Vector3 MoveStartOffset;

    /// <summary>Whether this object is being dragged.</summary>
    public bool IsMouseDown;

    static Movable()
    {
        EngineReset.Register(static () => MovingItem = null);
    }

    /// <summary>The object being dragged, shared by every movable; none while no drag runs.</summary>
    public static Transform? MovingItem { get; set; }

    private static bool AnyDragRuns => MovingItem.IsAlive() && MovingItem!.SceneObject.ActiveInHierarchy;

    public virtual void Init()
    {
    }

    public virtual bool CanMove() => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        MoveItemLayer = LayerUtil.GetLayerMaskByIndex(SceneObject.Layer);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (!IsMouseDown)
        {
            return;
        }

        IsMouseDown = false;
        if (ReferenceEquals(MovingItem, Trans))
        {
            MovingItem = null;
        }

        Trans.LocalScale = Vector3.One;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (UpdateMode == MovableUpdateMode.Frame)
        {
            UpdateImpl(DeltaTime);
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (UpdateMode == MovableUpdateMode.LateFrame)
        {
            UpdateImpl(DeltaTime);
        }
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (UpdateMode == MovableUpdateMode.FixedStep)
        {
            UpdateImpl(FixedDeltaTime);
        }
    }

    /// <summary>One step of the drag: start, end, or follow the pointer over the surfaces.</summary>
    public virtual void UpdateImpl(float deltaTime)
    {
        if (!CanMove() || (AnyDragRuns && !ReferenceEquals(MovingItem, Trans)))
        {
            return;
        }

        if (Input.GetMouseButtonDown(0))
        {
            MouseDown();
        }

        if (Input.GetMouseButtonUp(0) || (IsMouseDown && !Input.GetMouseButton(0)))
        {
            MouseUp();
        }

        if (IsMouseDown && ReferenceEquals(MovingItem, Trans))
        {
            (Transform? area, Vector3 point) = RayMovableArea();
            if (area is not null)
            {
                Trans.Position = ClampPosition(point + MoveWorldOffset + MoveStartOffset);
                Drag();
            }
        }
    }

    /// <summary>Keeps the object inside whatever bounds a kind needs; unchanged here.</summary>
    public virtual Vector3 ClampPosition(Vector3 position) => position;

    /// <summary>The nearest surface of <see cref="MoveAreaLayer"/> under the pointer.</summary>
    public virtual (Transform? Target, Vector3 Point) RayMovableArea() => PointerHitTest.Cast(MainCamera, Input.MousePosition, MoveAreaLayer);

    /// <summary>The nearest object of <see cref="MoveItemLayer"/> under the pointer.</summary>
    public virtual (Transform? Target, Vector3 Point) RayMovableItem() => PointerHitTest.Cast(MainCamera, Input.MousePosition, MoveItemLayer);

    /// <summary>Picks the object up when the pointer's ray meets it (or a child of it) over a surface.</summary>
    public virtual void MouseDown()
    {
        if (IsMouseDown || AnyDragRuns)
        {
            return;
        }

        Transform? hit = RayMovableItem().Target;
        while (hit is not null && !ReferenceEquals(hit, Trans))
        {
            hit = hit.Parent;
        }

        if (hit is null || RayMovableArea().Target is null)
        {
            return;
        }

        IsMouseDown = true;
        MovingItem = Trans;
        Trans.LocalScale = Vector3.One * MoveScale;
        Trans.Position = MouseToWorldPosition(Input.MousePosition + MoveMouseOffset, MoveCameraZOffset) + MoveWorldOffset;
        BeginDrag();
        OnPressed();
    }

    /// <summary>Puts the object down on the surface under the pointer, or where it is without its drag offset.</summary>
    public virtual void MouseUp()
    {
        if (!IsMouseDown)
        {
            return;
        }

        (Transform? area, Vector3 point) = RayMovableArea();
        Vector3 target;
        if (area is not null)
        {
            target = point + MoveStartOffset;
        }
        else
        {
            Trans.Position -= MoveWorldOffset;
            target = Trans.Position;
        }

        Trans.Position = ClampPosition(target);
        if (ReferenceEquals(MovingItem, Trans))
        {
            MovingItem = null;
        }

        IsMouseDown = false;
        Trans.LocalScale = Vector3.One;
        EndDrag();
        OnReleased();
    }

    public virtual void BeginDrag() => OnBeginDrag();

    public virtual void Drag() => OnDrag();

    public virtual void EndDrag() => OnEndDrag();

    public virtual void OnPressed()
    {
    }

    public virtual void OnReleased()
    {
    }

    public abstract void OnBeginDrag();

    public abstract void OnDrag();

    public abstract void OnEndDrag();
}
