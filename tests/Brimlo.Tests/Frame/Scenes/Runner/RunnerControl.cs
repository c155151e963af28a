using System;
using Engine;

namespace Quv.Frame.Tests;

/// <summary>
/// Drag sideways to steer: while the primary pointer is held, the runner stands off the point where
/// the press found it by the drag's screen x times <see cref="MetresPerPixel"/>, within the road.
/// </summary>
public sealed class RunnerControl : PlayerControl
{
    public float MetresPerPixel = 0.01f;

    /// <summary>How far off the centre line the runner may go, either side.</summary>
    public float Reach = LoopMapTemplate.HalfWidth - 0.5f;

    private bool _held;
    private float _pressX;
    private float _startX;

    public override void InitComponent() => _held = false;

    public override void UpdateImpl(float deltaTime)
    {
        if (Input.GetMouseButtonDown(0))
        {
            (_held, _pressX, _startX) = (true, Input.MousePosition.X, PositionX);
        }

        if (_held)
        {
            PositionX = Math.Clamp(_startX + ((Input.MousePosition.X - _pressX) * MetresPerPixel), -Reach, Reach);
        }

        if (Input.GetMouseButtonUp(0))
        {
            _held = false;
        }
    }

    public override void ClearInput() => _held = false;
}
