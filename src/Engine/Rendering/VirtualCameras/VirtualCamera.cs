using System;

namespace Engine.Rendering;

/// <summary>
/// A camera pose a <see cref="VirtualCameraBrain"/> can drive its camera to. The live one is the
/// enabled, active virtual camera of highest <see cref="Priority"/> (on a layer the brain's camera
/// draws); among equal priorities the one activated last wins.
/// </summary>
/// <remarks>
/// With a <see cref="Follow"/> target the camera stands at the target's position plus
/// <see cref="FollowOffset"/> (world axes); without one, where its own object stands. With a
/// <see cref="LookAt"/> target it turns to face the target's position plus <see cref="LookAtOffset"/>
/// (world up kept up); without one it keeps its object's rotation. The object itself is moved and
/// turned to that pose each frame, so it always shows where the virtual camera is.
/// </remarks>
public sealed class VirtualCamera : Behaviour
{
    internal static readonly ActiveList<VirtualCamera> Active = new();

    private static long s_activations;

    [Serialized]
    private int _priority = 10;

    [Serialized]
    private Transform? _follow;

    [Serialized]
    private Transform? _lookAt;

    [Serialized]
    private Vector3 _followOffset = new(0f, 0f, -10f);

    [Serialized]
    private Vector3 _lookAtOffset;

    [Serialized]
    private float _fieldOfView = 60f;

    [Serialized]
    private float _orthographicSize = 5f;

    /// <summary>
    /// Virtual cameras are added with <c>AddComponent</c>; the constructor makes sure the brain step runs.
    /// </summary>
    public VirtualCamera()
    {
        VirtualCameraRuntime.EnsureInstalled();
    }

    /// <summary>Higher wins.</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = value;
    }

    /// <summary>The transform the camera keeps its offset from; null leaves it where its object is.</summary>
    public Transform? Follow
    {
        get => _follow;
        set => _follow = value;
    }

    /// <summary>The transform the camera faces; null keeps its object's rotation.</summary>
    public Transform? LookAt
    {
        get => _lookAt;
        set => _lookAt = value;
    }

    /// <summary>Where the camera stands relative to <see cref="Follow"/>, in world axes.</summary>
    public Vector3 FollowOffset
    {
        get => _followOffset;
        set => _followOffset = value;
    }

    /// <summary>The point looked at relative to <see cref="LookAt"/>, in world axes.</summary>
    public Vector3 LookAtOffset
    {
        get => _lookAtOffset;
        set => _lookAtOffset = value;
    }

    /// <summary>Vertical field of view in degrees, for a perspective camera (1e-5..179).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 1e-5f, 179f);
    }

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value;
    }

    /// <summary>The pose and lens this camera asks for now (its targets read as they are now).</summary>
    public CameraState State
    {
        get
        {
            Transform own = Transform;
            Vector3 position = _follow is not null && !_follow.IsDestroyed ? _follow.Position + _followOffset : own.Position;
            Quaternion rotation = own.Rotation;
            if (_lookAt is not null && !_lookAt.IsDestroyed)
            {
                Vector3 direction = (_lookAt.Position + _lookAtOffset) - position;
                if (direction.SqrMagnitude > 1e-10f)
                {
                    rotation = Quaternion.LookRotation(direction, Vector3.Up);
                }
            }

            return new CameraState { Position = position, Rotation = rotation, FieldOfView = _fieldOfView, OrthographicSize = _orthographicSize };
        }
    }

    /// <summary>Order of the last activation: the later one wins a tie of priorities.</summary>
    internal long ActivationOrder { get; private set; }

    internal static void ResetForTests()
    {
        Active.Clear();
        s_activations = 0;
    }

    /// <summary>Moves the object to <see cref="State"/>, so it shows where the camera is.</summary>
    internal CameraState UpdatePose()
    {
        CameraState state = State;
        if (_follow is not null || _lookAt is not null)
        {
            Transform.SetPositionAndRotation(state.Position, state.Rotation);
        }

        return state;
    }

    private protected override void EngineActivated()
    {
        ActivationOrder = ++s_activations;
        Active.Add(this);
    }

    private protected override void EngineDeactivated() => Active.Remove(this);
}
