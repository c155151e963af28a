using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>
/// Keeps the scene's virtual cameras by key and switches between them through the brain with a
/// blend; switching announces SwitchCamera twice (with the key, then with key, follow and look-at).
/// </summary>
public class CameraManager : GameEntity<CameraManager>
{
    /// <summary>The rendering camera; the engine's main camera when the scene leaves it unset.</summary>
    public new Camera? Camera;
    public VirtualCameraBrain? Brain;

    /// <summary>The camera switched to at creation.</summary>
    public CameraReference Default = new();
    public CameraBlendStyle DefaultBlend = CameraBlendStyle.EaseInOut;
    public float BlendDuration = 1f;
    public List<CameraData> CameraList = new();
    public string? CurrentKey;
    public CameraData? Current;

    public void Switch(string key, Transform? follow, Transform? lookAt) => Switch(key, follow, lookAt, DefaultBlend, BlendDuration);

    public void Switch(string key, CameraBlendStyle blendStyle, float blendDuration) => Switch(key, null, null, blendStyle, blendDuration);

    public void SwitchImmediately(string key, Transform? follow, Transform? lookAt) => Switch(key, follow, lookAt, CameraBlendStyle.Cut, 0f);

    /// <summary>
    /// Activates the camera of that key (deactivating the others) with its targets and the given
    /// blend; nothing for an unknown key or when that camera is already current with the same targets.
    /// </summary>
    public void Switch(string key, Transform? follow, Transform? lookAt, CameraBlendStyle blendStyle, float blendDuration)
    {
        if (Current?.Camera is { } current && key == CurrentKey && current.Follow == follow && current.LookAt == lookAt)
        {
            return;
        }

        if (GetCamera(key) is null)
        {
            return;
        }

        if (Brain is not null)
        {
            Brain.DefaultBlend = new CameraBlendDefinition(blendStyle, blendDuration);
        }

        foreach (CameraData entry in CameraList)
        {
            if (entry.Key == key)
            {
                CurrentKey = key;
                Current = entry;
                entry.Camera?.SceneObject.SetActive(true);
                Dispatch(GameEvent.SwitchCamera, key);
            }
            else
            {
                entry.Camera?.SceneObject.SetActive(false);
            }
        }

        SetFollow(follow);
        SetLookAt(lookAt);
        Dispatch(GameEvent.SwitchCamera, key, follow!, lookAt!);
    }

    public CameraData? GetCamera(string key) => CameraList.Find(entry => entry.Key == key);

    public CameraData? GetCamera(VirtualCamera camera) => CameraList.Find(entry => entry.Camera == camera);

    public void SetFollow(Transform? target) => Current!.Camera!.Follow = target;

    public void SetLookAt(Transform? target) => Current!.Camera!.LookAt = target;

    /// <summary>Editor action: one entry per virtual camera among the children (inactive ones too), keyed by the object's name.</summary>
    public void AutoCache()
    {
        CameraList = new List<CameraData>();
        foreach (VirtualCamera camera in GetComponentsInChildren<VirtualCamera>(true))
        {
            CameraList.Add(new CameraData { Key = camera.SceneObject.Name, Camera = camera });
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Camera ??= Camera.Main;
        Switch(Default.Camera, null, null, DefaultBlend, BlendDuration);
    }
}
