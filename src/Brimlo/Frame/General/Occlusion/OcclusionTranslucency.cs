using System;
using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// Keeps its subject (the object it is on, typically the player) visible behind scenery: every frame
/// it casts a ray from the camera towards the subject, and everything of <see cref="CheckLayer"/> on
/// that ray is faded, given <see cref="OcclusionMaterial"/> or hidden, by <see cref="Mode"/>; what is
/// no longer on the ray comes back.
/// </summary>
/// <remarks>
/// <para>The ray does not stop at the subject: occluders beyond it, within <see cref="CheckDistance"/>
/// of the camera, count too, so keep the subject's own colliders off <see cref="CheckLayer"/>. A fade
/// that runs is never interrupted: an occluder that leaves the ray while fading out fades on to
/// <see cref="OcclusionAlpha"/> and starts back on the first frame after that.</para>
/// <para>What has been treated is kept in the static <see cref="OcclusionDic"/>, shared by every such
/// component. Entries whose object has been destroyed are dropped in the next frame; when a scene
/// unloads, every entry whose object survives is put back at once and the map is emptied. A
/// component that is switched off puts back at once everything still faded, switched or hidden, since
/// no later frame of it will.</para>
/// <para>The camera is the rendering camera of the camera manager when there is one; else the one the
/// scene set in <see cref="CameraTrans"/>; else the engine's main camera. A steady frame (nothing
/// coming or going) allocates nothing.</para>
/// </remarks>
public class OcclusionTranslucency : GameEntity
{
    /// <summary>Every object ever treated, by its transform; shared by all components, emptied when a scene unloads.</summary>
    public static readonly Dictionary<Transform, OcclusionTargetData> OcclusionDic = new();

    public TranslucencyMode Mode = TranslucencyMode.FadeAlpha;

    /// <summary>The material colour property whose alpha is faded.</summary>
    public string ColorProperty = "_Color";

    /// <summary>The alpha of a faded occluder.</summary>
    public float OcclusionAlpha = 0.5f;

    /// <summary>Fade time, seconds of scaled time.</summary>
    public float FadeDuration = 0.15f;

    /// <summary>The replacement material in <see cref="TranslucencyMode.SwitchMaterial"/> mode.</summary>
    public Material? OcclusionMaterial;

    /// <summary>Length of the ray from the camera.</summary>
    public float CheckDistance = 100f;

    /// <summary>The layers that can occlude.</summary>
    public LayerMask CheckLayer;

    public Transform? CameraTrans;

    private static readonly Action<Scene> SceneUnloadedHandler = static _ => ForgetAll();

    private readonly HashSet<Transform> _hitTargets = new();
    private RaycastHit[] _hits = new RaycastHit[8];

    static OcclusionTranslucency() => EngineReset.Register(ResetForTests);

    /// <summary>Shows an object that is no longer on the ray, by <see cref="Mode"/>; a fade already back at <see cref="OcclusionTargetData.NormalAlpha"/>, or running, is left as it is.</summary>
    public virtual void ShowTarget(OcclusionTargetData data)
    {
        switch (Mode)
        {
            case TranslucencyMode.ActiveRenderer:
                data.SetRenderer(false);
                break;
            case TranslucencyMode.SwitchMaterial:
                data.SwitchMaterial(false, OcclusionMaterial);
                break;
            default:
                if (!data.IsFading)
                {
                    data.FadeAlpha(ColorProperty, data.NormalAlpha, FadeDuration);
                }

                break;
        }
    }

    /// <summary>Treats an occluder by <see cref="Mode"/>; a fade already at <see cref="OcclusionAlpha"/>, or running, is left as it is.</summary>
    public virtual void HideTarget(OcclusionTargetData data)
    {
        switch (Mode)
        {
            case TranslucencyMode.ActiveRenderer:
                data.SetRenderer(true);
                break;
            case TranslucencyMode.SwitchMaterial:
                data.SwitchMaterial(true, OcclusionMaterial);
                break;
            default:
                if (!data.IsFading)
                {
                    data.FadeAlpha(ColorProperty, OcclusionAlpha, FadeDuration);
                }

                break;
        }
    }

    /// <summary>The frame's check: the occluders on the ray are hidden, every other known object is shown, destroyed ones are dropped.</summary>
    public virtual void UpdateOcclusion()
    {
        _hitTargets.Clear();
        if (CameraTrans.IsAlive())
        {
            Vector3 from = CameraTrans!.Position;
            int count = CastAll(from, Trans.Position - from);
            for (int i = 0; i < count; i++)
            {
                Transform? target = _hits[i].Transform;
                if (target is null || !_hitTargets.Add(target))
                {
                    continue;
                }

                if (!OcclusionDic.TryGetValue(target, out OcclusionTargetData? data))
                {
                    data = new OcclusionTargetData(target, ColorProperty);
                    OcclusionDic.Add(target, data);
                }

                HideTarget(data);
            }
        }

        foreach (KeyValuePair<Transform, OcclusionTargetData> entry in OcclusionDic)
        {
            if (entry.Key.IsMissing())
            {
                // Removing the current entry leaves the enumeration valid.
                entry.Value.Restore();
                OcclusionDic.Remove(entry.Key);
            }
            else if (!_hitTargets.Contains(entry.Key))
            {
                ShowTarget(entry.Value);
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Camera? camera = MainCamera;
        if (camera.IsAlive())
        {
            CameraTrans = camera!.Transform;
        }
        else if (CameraTrans.IsMissing() && Engine.Rendering.Camera.Main is { } main)
        {
            CameraTrans = main.Transform;
        }

        // Scene events are reset with the engine, so the hook is made again by each new component.
        SceneManager.SceneUnloaded -= SceneUnloadedHandler;
        SceneManager.SceneUnloaded += SceneUnloadedHandler;
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        UpdateOcclusion();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _hitTargets.Clear();
        foreach (OcclusionTargetData data in OcclusionDic.Values)
        {
            if (data.Target.IsAlive())
            {
                data.Restore();
            }
        }
    }

    /// <summary>Every surviving entry put back at once, then the map emptied.</summary>
    internal static void ForgetAll()
    {
        foreach (OcclusionTargetData data in OcclusionDic.Values)
        {
            data.Restore();
        }

        OcclusionDic.Clear();
    }

    private static void ResetForTests() => OcclusionDic.Clear();

    /// <summary>All hits on the ray into the reused buffer, which grows (and the ray is cast again) when it was filled.</summary>
    private int CastAll(Vector3 from, Vector3 direction)
    {
        while (true)
        {
            int count = Physics.RaycastNonAlloc(from, direction, _hits, CheckDistance, CheckLayer);
            if (count < _hits.Length)
            {
                return count;
            }

            _hits = new RaycastHit[_hits.Length * 2];
        }
    }
}
