using Engine;
using Engine.Physics;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// Touch points where the pointer's ray meets one object: while the primary button is held and the
/// nearest hit among <see cref="TouchLayer"/> is a collider of <see cref="TargetObject"/>, every frame
/// emits the hit point. A hit on anything else in front of it (or on nothing) ends the touch, and so
/// does the pointer over a UI element while <see cref="BlockWithUI"/> is on.
/// </summary>
/// <remarks>
/// The ray comes from the camera manager's camera through the pointer plus <see cref="TouchOffset"/>;
/// without a camera nothing is touched. <see cref="CurrentRayCastHit"/> keeps the last valid hit,
/// texture coordinate included (mesh colliders only; other shapes report (0, 0)).
/// </remarks>
public class TouchArea : Touchable
{
    /// <summary>The object whose colliders must be hit (the collider's own object, not a parent of it).</summary>
    public SceneObject? TargetObject;

    public LayerMask TouchLayer;

    /// <summary>How far the ray looks.</summary>
    public float CheckDistance = 100f;

    /// <summary>Screen offset added to the pointer before the ray is cast.</summary>
    public Vector3 TouchOffset;

    /// <summary>Whether a pointer over a UI element stops touching the scene.</summary>
    public bool BlockWithUI = true;

    /// <summary>The point of the last valid hit.</summary>
    public Vector3 CurrentTouchPos;

    /// <summary>The last valid hit.</summary>
    public RaycastHit CurrentRayCastHit;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Input.GetMouseButton(0))
        {
            if (IsTouching)
            {
                TouchEnd();
            }

            return;
        }

        if (RayTarget(out RaycastHit hit))
        {
            CurrentRayCastHit = hit;
            CurrentTouchPos = hit.Point;
            if (!IsTouching)
            {
                TouchStart();
            }
        }
        else if (IsTouching)
        {
            TouchEnd();
        }

        if (IsTouching)
        {
            Touching(hit.Point);
        }
    }

    /// <summary>Whether the pointer's ray meets <see cref="TargetObject"/> first and no UI element blocks it.</summary>
    private bool RayTarget(out RaycastHit hit)
    {
        hit = default;
        var camera = MainCamera;
        if (camera.IsMissing() || TargetObject.IsMissing())
        {
            return false;
        }

        Ray ray = camera!.ScreenPointToRay(Input.MousePosition + TouchOffset);
        if (!Physics.Raycast(ray, out hit, CheckDistance, TouchLayer.Value) || !ReferenceEquals(hit.Collider?.SceneObject, TargetObject))
        {
            return false;
        }

        return !BlockWithUI || !EventSystem.IsPointerOverUI();
    }
}
