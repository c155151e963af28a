using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Sits on a camera and drives it, each frame after the late-frame callbacks (the effects step), to
/// the live <see cref="VirtualCamera"/>: the enabled, active one of highest priority on a layer the
/// camera draws. When the live camera changes, the brain blends from where the camera is to the new
/// one with the first matching <see cref="CustomBlends"/> entry, else <see cref="DefaultBlend"/>.
/// </summary>
/// <remarks>
/// <para>Blends run on scaled time (a time scale of 0 holds them) unless <see cref="IgnoreTimeScale"/>
/// is set. A blend starts in the frame the switch is seen, showing the outgoing pose, and reaches the
/// new camera in the first frame by which its duration has passed. While a blend runs both ends keep
/// moving with their targets; a switch during a blend starts a new one from the pose shown at that
/// moment, so the camera never jumps. A cut, or a duration of 0, switches at once. With no virtual
/// camera live the brain leaves its camera alone.</para>
/// <para>Position and rotation go to the camera's transform; the field of view or, for an
/// orthographic camera, the orthographic size goes to its lens.</para>
/// </remarks>
public sealed class VirtualCameraBrain : Behaviour
{
    internal static readonly ActiveList<VirtualCameraBrain> Active = new();

    [Serialized]
    private CameraBlendDefinition _defaultBlend = new(CameraBlendStyle.EaseInOut, 2f);

    [Serialized]
    private List<CameraBlendOverride> _customBlends = new();

    [Serialized]
    private bool _ignoreTimeScale;

    private VirtualCamera? _live;
    private VirtualCamera? _from;
    private CameraState _fromSnapshot;
    private bool _fromIsSnapshot;
    private CameraBlendDefinition _blend;
    private float _blendTime;
    private bool _blending;
    private CameraState _output;

    /// <summary>
    /// Brains are added with <c>AddComponent</c> next to a <see cref="Camera"/>; the constructor makes sure the brain
    /// step runs.
    /// </summary>
    public VirtualCameraBrain()
    {
        VirtualCameraRuntime.EnsureInstalled();
    }

    /// <summary>Raised when the live virtual camera changes: (incoming, outgoing or null).</summary>
    public event Action<VirtualCamera, VirtualCamera?>? CameraActivated;

    /// <summary>The blend used when no <see cref="CustomBlends"/> entry matches a switch.</summary>
    public CameraBlendDefinition DefaultBlend
    {
        get => _defaultBlend;
        set => _defaultBlend = value;
    }

    /// <summary>Blends for particular switches, by virtual camera names; the first match wins.</summary>
    public List<CameraBlendOverride> CustomBlends => _customBlends;

    /// <summary>Blend on unscaled time, so a time scale of 0 does not hold the blend.</summary>
    public bool IgnoreTimeScale
    {
        get => _ignoreTimeScale;
        set => _ignoreTimeScale = value;
    }

    /// <summary>The camera driven: the one on the same object.</summary>
    public Camera? OutputCamera => GetComponent<Camera>();

    /// <summary>The virtual camera the brain is on or blending to; null before the first one goes live.</summary>
    public VirtualCamera? ActiveVirtualCamera => _live;

    /// <summary>True while a blend between two virtual cameras is running.</summary>
    public bool IsBlending => _blending;

    /// <summary>The blend running now (default when none is).</summary>
    public CameraBlendDefinition ActiveBlend => _blending ? _blend : default;

    /// <summary>Seconds into the running blend (0 when none is).</summary>
    public float BlendTime => _blending ? _blendTime : 0f;

    /// <summary>The incoming camera's weight in the pose shown (1 when not blending).</summary>
    public float BlendWeight => _blending ? _blend.Weight(_blendTime / _blend.Duration) : 1f;

    /// <summary>The pose and lens given to the camera in the last update.</summary>
    public CameraState CurrentState => _output;

    /// <summary>Whether <paramref name="camera"/> is the live one or the one being blended from.</summary>
    public bool IsLive(VirtualCamera camera) => camera is not null && (ReferenceEquals(camera, _live) || (_blending && ReferenceEquals(camera, _from)));

    /// <summary>The blend a switch from <paramref name="from"/> to <paramref name="to"/> uses.</summary>
    public CameraBlendDefinition BlendFor(VirtualCamera? from, VirtualCamera to)
    {
        ArgumentNullException.ThrowIfNull(to);
        string fromName = from?.Name ?? string.Empty;
        string toName = to.Name;
        for (int i = 0; i < _customBlends.Count; i++)
        {
            CameraBlendOverride entry = _customBlends[i];
            if (entry is null)
            {
                continue;
            }

            bool fromMatches = entry.From.Length == 0 || string.Equals(entry.From, fromName, StringComparison.Ordinal);
            bool toMatches = entry.To.Length == 0 || string.Equals(entry.To, toName, StringComparison.Ordinal);
            if (fromMatches && toMatches)
            {
                return entry.Blend;
            }
        }

        return _defaultBlend;
    }

    /// <summary>Runs the brain now, as the frame's effects step does, advancing blends by <paramref name="deltaTime"/> seconds.</summary>
    public void ManualUpdate(float deltaTime)
    {
        Camera? camera = OutputCamera;
        int mask = camera?.CullingMask ?? -1;
        VirtualCamera? best = FindLive(mask);
        if (best is null)
        {
            _live = null;
            _blending = false;
            return;
        }

        if (!ReferenceEquals(best, _live))
        {
            Switch(best);
        }
        else if (_blending)
        {
            _blendTime += Math.Max(0f, deltaTime);
            if (_blendTime >= _blend.Duration - 1e-5f)
            {
                _blending = false;
            }
        }

        CameraState target = best.UpdatePose();
        if (_blending)
        {
            CameraState from = _fromIsSnapshot || _from is null || _from.IsDestroyed ? _fromSnapshot : _from.UpdatePose();
            _output = CameraState.Lerp(from, target, BlendWeight);
        }
        else
        {
            _output = target;
        }

        Apply(camera);
    }

    internal static void ResetForTests() => Active.Clear();

    internal void FrameUpdate() => ManualUpdate(_ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private protected override void EngineActivated() => Active.Add(this);

    private protected override void EngineDeactivated() => Active.Remove(this);

    private static VirtualCamera? FindLive(int mask)
    {
        VirtualCamera? best = null;
        for (int i = 0; i < VirtualCamera.Active.Count; i++)
        {
            VirtualCamera candidate = VirtualCamera.Active[i];
            if ((mask & (1 << candidate.SceneObject.Layer)) == 0)
            {
                continue;
            }

            if (best is null || candidate.Priority > best.Priority
                || (candidate.Priority == best.Priority && candidate.ActivationOrder > best.ActivationOrder))
            {
                best = candidate;
            }
        }

        return best;
    }

    private void Switch(VirtualCamera incoming)
    {
        VirtualCamera? outgoing = _live;
        bool hadPose = outgoing is not null;
        CameraBlendDefinition blend = BlendFor(outgoing, incoming);
        if (!hadPose || blend.IsCut)
        {
            _blending = false;
        }
        else
        {
            // Mid-blend the pose shown is a mix that no single camera stands for: start from it, frozen.
            // Otherwise the outgoing camera (switched off or not) keeps moving with its targets until the blend ends.
            _fromIsSnapshot = _blending || outgoing!.IsDestroyed;
            _fromSnapshot = _output;
            _from = outgoing;
            _blend = blend;
            _blendTime = 0f;
            _blending = true;
        }

        _live = incoming;
        CameraActivated?.Invoke(incoming, outgoing);
    }

    private void Apply(Camera? camera)
    {
        Transform own = Transform;
        own.SetPositionAndRotation(_output.Position, _output.Rotation);
        if (camera is null)
        {
            return;
        }

        if (camera.Orthographic)
        {
            camera.OrthographicSize = _output.OrthographicSize;
        }
        else
        {
            camera.FieldOfView = _output.FieldOfView;
        }
    }
}
