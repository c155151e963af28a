using System.Collections;
using Engine;
using Quv.Frame;

namespace Quv.Content;

/// <summary>
/// The launch scene's boot component: on creation it starts the SDK facade (analytics facade, the ad
/// framework with its channel, "s_app_open" on the next frame), so the main scene's components find the
/// ads started; before its first frame it shows <see cref="LoadObj"/> and loads the scene "Main" on top
/// of the launch scene, which stays loaded.
/// </summary>
public class LoadMainScene : GameEntity
{
    /// <summary>Shown while the main scene loads (the launch splash).</summary>
    public SceneObject? LoadObj;

    protected override void OnCreated()
    {
        base.OnCreated();
        SDKUtil.Init();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        LoadObj?.SetActive(true);
        StartRoutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        float startTime = Time.RealtimeSinceStartup;
        AsyncOperation? request = SceneManager.LoadSceneAsync(MainScene.Name, LoadSceneMode.Additive);
        while (request is { IsDone: false })
        {
            yield return null;
        }

        LoadObj?.SetActive(false);
        Log("Load Main Scene", Time.RealtimeSinceStartup - startTime);
    }
}
