using Engine;

namespace Quv.Frame;

/// <summary>
/// Base of the items of a <see cref="SceneScrollList"/>: each knows its extent and eases, every late
/// frame, from where it is towards its slot (<see cref="TargetScrollPos"/>, local to the list's item
/// parent) at the list's <see cref="SceneScrollList.StopSpeed"/>.
/// </summary>
public abstract class SceneScrollItem : GameEntity
{
    /// <summary>Position in the list.</summary>
    public int Index;

    public SceneScrollList? ScrollList;

    /// <summary>Local position the item eases to.</summary>
    public Vector3 TargetScrollPos;

    /// <summary>The item's extent on each axis.</summary>
    public abstract Vector3 GetSize();

    /// <summary>The extent along the list's layout axis (x without a list).</summary>
    public virtual float GetSortSize()
    {
        Vector3 size = GetSize();
        return (ScrollList?.SceneDirection ?? SceneScrollDirection.X) switch
        {
            SceneScrollDirection.Y => size.Y,
            SceneScrollDirection.Z => size.Z,
            _ => size.X,
        };
    }

    /// <summary>Sets the layout axis of the slot, and of the local position too when <paramref name="immediately"/>; other axes stay.</summary>
    public virtual void SetSortPos(float pos, bool immediately = false)
    {
        SceneScrollDirection axis = ScrollList?.SceneDirection ?? SceneScrollDirection.X;
        TargetScrollPos = WithAxis(TargetScrollPos, axis, pos);
        if (immediately)
        {
            Trans.LocalPosition = WithAxis(Trans.LocalPosition, axis, pos);
        }
    }

    public virtual void Init(SceneScrollList scrollList) => ScrollList = scrollList;

    /// <summary>Called by scenes when the item is chosen.</summary>
    public virtual void OnSelect()
    {
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        UpdateScrollPos();
    }

    /// <summary>One easing step towards the slot.</summary>
    public virtual void UpdateScrollPos()
    {
        if (ScrollList is null)
        {
            return;
        }

        Trans.LocalPosition = Vector3.Lerp(Trans.LocalPosition, TargetScrollPos, ScrollList.StopSpeed * DeltaTime);
    }

    private static Vector3 WithAxis(Vector3 v, SceneScrollDirection axis, float value) => axis switch
    {
        SceneScrollDirection.Y => new Vector3(v.X, value, v.Z),
        SceneScrollDirection.Z => new Vector3(v.X, v.Y, value),
        _ => new Vector3(value, v.Y, v.Z),
    };
}
