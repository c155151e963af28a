using System;
using Engine;
using Engine.Rendering;

namespace Quv.Util;

/// <summary>
/// Switches a camera smoothly between orthographic and perspective projection: setting
/// <see cref="ChangeProjection"/> starts a switch in the next frame that blends the two projection
/// matrices over <see cref="ProjectionChangeTime"/> seconds of scaled time (eased: the square of the
/// progress from orthographic, its square root from perspective) and ends with the camera in the other
/// kind and its own matrix. A trigger set during a switch is dropped.
/// </summary>
public class CameraProjectionChange : ScriptComponent
{
    public Camera? Camera;

    public float ProjectionChangeTime = 0.5f;

    /// <summary>Set it to start a switch.</summary>
    public bool ChangeProjection;

    [Serialized]
    private bool _changing;

    [Serialized]
    private float _currentT;

    /// <summary>Whether a switch is running.</summary>
    public bool Changing => _changing;

    protected override void OnCreated()
    {
        base.OnCreated();
        Camera = GetComponent<Camera>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_changing)
        {
            ChangeProjection = false;
        }
        else if (ChangeProjection)
        {
            _changing = true;
            _currentT = 0f;
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!_changing || Camera.IsMissing())
        {
            return;
        }

        Camera camera = Camera!;
        bool orthographic = camera.Orthographic;
        Matrix4x4 current = camera.ProjectionMatrix;
        camera.Orthographic = !orthographic;
        camera.ResetProjectionMatrix();
        Matrix4x4 other = camera.ProjectionMatrix;
        camera.Orthographic = orthographic;

        _currentT += Time.DeltaTime / ProjectionChangeTime;
        if (_currentT < 1f)
        {
            camera.ProjectionMatrix = orthographic
                ? MatrixLerp(current, other, _currentT * _currentT)
                : MatrixLerp(current, other, MathF.Sqrt(_currentT));
            return;
        }

        _changing = false;
        ChangeProjection = false;
        camera.Orthographic = !orthographic;
        camera.ResetProjectionMatrix();
    }

    private static Matrix4x4 MatrixLerp(Matrix4x4 from, Matrix4x4 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        Matrix4x4 result = default;
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                result[row, column] = from[row, column] + ((to[row, column] - from[row, column]) * t);
            }
        }

        return result;
    }
}
