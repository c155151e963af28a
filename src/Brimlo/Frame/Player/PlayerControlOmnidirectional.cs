using Engine;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// Drag to move on the ground plane: while the primary pointer is held, the player walks at full speed
/// in the direction from the press point to the pointer (screen right is +x, screen up is +z); a
/// release stops the body's physical motion.
/// </summary>
/// <remarks>
/// With <see cref="FixedStartPoint"/> off the press point trails the pointer at most
/// <see cref="CheckDistance"/> screen pixels behind, so turning round answers at once however far
/// the finger went. Input is read only during play (phase Gaming).
/// </remarks>
public class PlayerControlOmnidirectional : PlayerControl
{
    /// <summary>Keep the press point where the press began.</summary>
    public bool FixedStartPoint = true;

    [Serialized]
    private float _checkDistance = 100f;

    private Vector2 _lastMousePosition;
    private bool _isMouseDown;

    /// <summary>Screen pixels the trailing press point stays behind the pointer at most.</summary>
    public float CheckDistance
    {
        get => _checkDistance;
        set => _checkDistance = value;
    }

    /// <summary>Where the drag counts from (screen pixels).</summary>
    public Vector2 LastMousePosition => _lastMousePosition;

    /// <summary>Whether a drag is held.</summary>
    public bool IsMouseDown => _isMouseDown;

    public override void InitComponent() => _isMouseDown = false;

    public override void UpdateImpl(float deltaTime)
    {
        if (State is not { EnableInput: true } state)
        {
            return;
        }

        if (!_isMouseDown)
        {
            Rigidbody?.ClearMomentum();
            return;
        }

        Vector2 pointer = Pointer;
        Vector2 drag = pointer - _lastMousePosition;
        if (!FixedStartPoint && Vector2.Distance(_lastMousePosition, pointer) > _checkDistance)
        {
            _lastMousePosition = pointer + ((_lastMousePosition - pointer).Normalized * _checkDistance);
        }

        Vector3 direction = new Vector3(drag.X, 0f, drag.Y).Normalized;
        if (direction != Vector3.Zero && Move is { } move)
        {
            move.MoveDirection(direction, move.MoveSpeed * state.SpeedMultiply * deltaTime);
        }
    }

    public override void ClearInput() => _isMouseDown = false;

    private static Vector2 Pointer => new(Input.MousePosition.X, Input.MousePosition.Y);

    protected override void OnFrame()
    {
        // Replaces the base frame step: the press and release are read here before the drag.
        if (!IsGaming)
        {
            return;
        }

        if (State is not { EnableInput: true })
        {
            _isMouseDown = false;
            return;
        }

        if (Input.GetMouseButtonDown(0))
        {
            _isMouseDown = true;
            _lastMousePosition = Pointer;
        }

        if (Input.GetMouseButtonUp(0))
        {
            _isMouseDown = false;
        }

        UpdateImpl(DeltaTime);
    }
}
