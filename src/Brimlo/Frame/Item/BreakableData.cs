using System;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Quv.Extension;
using Quv.Glentra;
using Quv.Util;

namespace Quv.Frame;

/// <summary>
/// One piece of a breakable: its resting local pose, its body and collider, and its burst. The
/// config is the item's own, shared by all its pieces.
/// </summary>
[Serializable]
public class BreakableData
{
    /// <summary>Seconds an arc-flown piece takes, drawn in [min, max).</summary>
    public static readonly Vector2 ArcDuration = new(0.5f, 1.5f);

    public ItemBase? Item;
    public Rigidbody? Rigidbody;
    public Collider? Collider;
    public Vector3 LocalPosition;
    public Vector3 LocalEulerAngles;
    public Transform? Transform;

    /// <summary>How far the piece rests from the item's centre.</summary>
    public float Distance;
    public BreakableConfigData Config;

    [NonSerialized]
    private Action? _hide;

    [NonSerialized]
    private Action<float>? _fly;

    [NonSerialized]
    private Routine? _pendingHide;

    [NonSerialized]
    private TweenAnimation? _arc;

    [NonSerialized]
    private int _arcPlay;

    [NonSerialized]
    private Vector3 _arcStart;

    [NonSerialized]
    private Vector3 _arcEnd;

    public BreakableData(ItemBase item, Transform transform, BreakableConfigData config)
    {
        Item = item;
        Config = config;
        Cache(transform);
    }

    /// <summary>Takes <paramref name="transform"/> as the piece: its body (with physics; a new one kinematic), its collider (its own or its children's; a convex one of its mesh when it has none) and its resting pose.</summary>
    public void Cache(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (Config.UseRigidbody)
        {
            Rigidbody = transform.SceneObject.GetComponent<Rigidbody>();
            if (Rigidbody is null)
            {
                // A body added here rests until the burst, as one prepared by the item's AutoCache does.
                Rigidbody = transform.SceneObject.AddComponent<Rigidbody>();
                Rigidbody.IsKinematic = true;
            }
        }

        Collider = transform.SceneObject.GetComponentInChildren<Collider>(true) ?? AddConvexCollider(transform.SceneObject);
        Transform = transform;
        LocalPosition = transform.LocalPosition;
        LocalEulerAngles = transform.LocalEulerAngles;
        Distance = LocalPosition.Magnitude;
    }

    /// <summary>Back at rest: still (kinematic), collider on, hidden, at its resting local pose; a flight or a hiding still pending from an earlier burst is called off.</summary>
    public void Reset()
    {
        CancelFlight();
        if (Config.UseRigidbody && Rigidbody.IsAlive())
        {
            Rigidbody!.ClearMomentum();
            Rigidbody.IsKinematic = true;
        }

        if (Collider.IsAlive())
        {
            Collider!.Enabled = true;
        }

        if (Transform.IsMissing())
        {
            return;
        }

        Transform!.SceneObject.SetActive(false);
        Transform.LocalPosition = LocalPosition;
        Transform.LocalEulerAngles = LocalEulerAngles;
    }

    /// <summary>
    /// Bursts away from <paramref name="center"/>: with physics, thrown by an explosion and spun, then
    /// hidden after a random delay; without, flown along an arc of <see cref="BreakableConfigData.ExplodeRange"/>
    /// and <see cref="BreakableConfigData.ExplodeForce"/> high, hidden when it lands.
    /// </summary>
    public void Explode(Vector3 center)
    {
        if (Transform.IsMissing())
        {
            return;
        }

        CancelFlight();
        Transform!.SceneObject.SetActive(true);
        if (Config.UseRigidbody)
        {
            if (Collider.IsAlive())
            {
                Collider!.Enabled = true;
            }

            if (Rigidbody.IsAlive())
            {
                Rigidbody!.IsKinematic = false;
                Rigidbody.AddExplosionForce(Config.ExplodeForce, center + Config.ExplodeCenter, Config.ExplodeRange);
                Rigidbody.AngularVelocity = RandUtil.RandVector3(Vector3.Zero, new Vector3(360f, 360f, 360f));
            }

            if (Config.AutoDeActive && Item.IsAlive())
            {
                _pendingHide = Item!.ExecuteDelay(_hide ??= Hide, RandUtil.RandFloat(Config.DeActiveDelay));
            }

            return;
        }

        if (Collider.IsAlive())
        {
            Collider!.Enabled = false;
        }

        _arcStart = Transform.Position;
        Vector3 away = _arcStart - center;
        Vector3 direction = away.Magnitude > 1e-5f ? away / away.Magnitude : Vector3.Zero;
        _arcEnd = _arcStart + (direction * Config.ExplodeRange);
        TweenFloat arc = Zolmo.Value01(RandUtil.RandFloat(ArcDuration), _fly ??= Fly).SetUpdateMode(UpdateMode.LateFrame);
        if (Config.AutoDeActive)
        {
            arc.SetOnStop(_hide ??= Hide);
        }

        _arc = arc.Animation;
        _arcPlay = _arc?.PlayGeneration ?? 0;
    }

    private static Collider AddConvexCollider(SceneObject piece)
    {
        MeshCollider collider = piece.AddComponent<MeshCollider>();
        collider.SharedMesh = piece.GetComponent<MeshFilter>()?.SharedMesh;
        collider.Convex = true;
        return collider;
    }

    // The tween pool hands a finished animation to other plays, so only the piece's own play is stopped.
    private void CancelFlight()
    {
        if (_pendingHide is not null && Item.IsAlive())
        {
            Item!.StopRoutine(_pendingHide);
        }

        _pendingHide = null;
        TweenAnimation? arc = _arc;
        _arc = null;
        if (arc is not null && arc.IsInProgress && arc.PlayGeneration == _arcPlay)
        {
            arc.Stop();
        }
    }

    private void Fly(float factor)
    {
        if (Transform.IsAlive())
        {
            Transform!.Position = TweenParabola.GetPositionByFactor(_arcStart, _arcEnd, Config.ExplodeForce, factor);
        }
    }

    private void Hide()
    {
        if (Transform.IsAlive())
        {
            Transform!.SceneObject.SetActive(false);
        }
    }
}
