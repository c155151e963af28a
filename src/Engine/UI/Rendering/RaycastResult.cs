namespace Engine.UI;

/// <summary>One UI object under the pointer. <see cref="Index"/> 0 is the top-most.</summary>
public struct RaycastResult
{
    public SceneObject? SceneObject;
    public Graphic? Graphic;
    public Canvas? Canvas;

    /// <summary>Distance from the event camera (0 for overlay canvases).</summary>
    public float Distance;

    /// <summary>Position among the hits of one ray cast, top-most first.</summary>
    public int Index;

    /// <summary>Drawing order within the frame's UI walk (higher draws later, on top).</summary>
    public int Depth;

    public int SortingOrder;
    public Vector2 ScreenPosition;
    public Vector3 WorldPosition;
    public Vector3 WorldNormal;

    public readonly bool IsValid => SceneObject is not null && !SceneObject.IsDestroyed;

    public void Clear() => this = default;

    public override readonly string ToString() => IsValid ? SceneObject!.Name + " #" + Index : "(none)";
}
