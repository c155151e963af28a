using Engine;
using Quv.Util;

namespace Quv.Frame;

/// <summary>
/// A tap on a 3D object: the primary button goes down and comes up again within
/// <c>_clickDuration</c> real seconds, and both times the pointer's ray first meets this very object
/// (not a child of it, not anything in front of it) among the objects of <see cref="ClickLayer"/>.
/// </summary>
/// <remarks>
/// The ray comes from the camera manager's camera; without one nothing is ever clicked. The layer
/// mask is set to the object's own layer when the component is created, so scene values of
/// <see cref="ClickLayer"/> are replaced then; change it afterwards to widen or narrow the test.
/// </remarks>
public class Clickable : GameEntity
{
    /// <summary>Listeners bound in the scene; run before <see cref="OnClickAction"/>.</summary>
    public EngineEvent OnClickEvent = new();

    /// <summary>Code's listener, none by default.</summary>
    public System.Action? OnClickAction;

    /// <summary>The objects the pointer ray may hit; the nearest one decides.</summary>
    public LayerMask ClickLayer;

    [Serialized]
    private float _clickDuration = 0.2f;

    private float _downTime;
    private float _upTime;
    private (Transform? Target, Vector3 Point) _downRayResult;
    private (Transform? Target, Vector3 Point) _upRayResult;

    /// <summary>The longest press, in real seconds, that still counts as a tap.</summary>
    public float ClickDuration
    {
        get => _clickDuration;
        set => _clickDuration = value;
    }

    /// <summary>Real time of the last press.</summary>
    public float DownTime => _downTime;

    /// <summary>Real time of the last release.</summary>
    public float UpTime => _upTime;

    protected override void OnCreated()
    {
        base.OnCreated();
        ClickLayer = LayerUtil.GetLayerMaskByIndex(SceneObject.Layer);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Input.GetMouseButtonDown(0))
        {
            _downTime = Engine.Time.RealtimeSinceStartup;
            _downRayResult = RayClickableItem();
        }
        else if (Input.GetMouseButtonUp(0))
        {
            _upTime = Engine.Time.RealtimeSinceStartup;
            if (_upTime - _downTime <= _clickDuration)
            {
                _upRayResult = RayClickableItem();
                Transform? target = _upRayResult.Target;
                if (target is not null && ReferenceEquals(target, _downRayResult.Target) && ReferenceEquals(target, Trans))
                {
                    OnClick();
                }
            }
        }
    }

    /// <summary>The nearest object of <see cref="ClickLayer"/> under the pointer, and where it was hit.</summary>
    public virtual (Transform? Target, Vector3 Point) RayClickableItem() => PointerHitTest.Cast(MainCamera, Input.MousePosition, ClickLayer);

    public virtual void OnClick()
    {
        OnClickEvent.Invoke();
        OnClickAction?.Invoke();
    }
}
