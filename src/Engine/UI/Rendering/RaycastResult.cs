namespace Engine.UI;

/// <summary>One UI object under the pointer. <see cref="Index"/> 0 is the top-most.</summary>
public struct RaycastResult
{
    /// <summary>The object of the graphic hit; null for an empty result.</summary>
    public SceneObject? SceneObject;
    /// <summary>The graphic hit.</summary>
    public Graphic? Graphic;
    /// <summary>The canvas the graphic draws in; its camera is the event camera (none for an overlay canvas).</summary>
    public Canvas? Canvas;

    /// <summary>Distance from the event camera (0 for overlay canvases).</summary>
    public float Distance;

    /// <summary>Position among the hits of one ray cast, top-most first.</summary>
    public int Index;

    /// <summary>Drawing order within the frame's UI walk (higher draws later, on top).</summary>
    public int Depth;

    /// <summary>The sorting order of the hit's canvas.</summary>
    public int SortingOrder;
    /// <summary>The pointer position tested, in logical screen pixels (y up).</summary>
    public Vector2 ScreenPosition;
    /// <summary>Where the pointer ray meets the graphic's plane, in world space.</summary>
    public Vector3 WorldPosition;
    /// <summary>The graphic's facing in world space (its -z axis, towards the viewer).</summary>
    public Vector3 WorldNormal;

    /// <summary>True when the result holds an object that has not been destroyed.</summary>
    public readonly bool IsValid => SceneObject is not null && !SceneObject.IsDestroyed;

    /// <summary>Empties the result (<see cref="IsValid"/> becomes false).</summary>
    public void Clear() => this = default;

    /// <summary>The object's name and hit index, as "Button #0", or "(none)"; for log lines.</summary>
    public override readonly string ToString() => IsValid ? SceneObject!.Name + " #" + Index : "(none)";
}
