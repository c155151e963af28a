using System;
using Engine;

[assembly: EngineModule(typeof(Quv.Frame.LoadingModule))]

namespace Quv.Frame;

/// <summary>
/// The loading window's start: the game manager, which stands below the windows, boots through it.
/// Every window and scene item is hidden, the loading window shown with one loading step per step,
/// and when loading ends the loading window is closed before the game starts.
/// </summary>
internal sealed class LoadingModule : IEngineModule
{
    public void Start() => GameManager.ConnectLoading(ShowLoading);

    private static bool ShowLoading(Action[] steps, Action done)
    {
        UIController? ui = UIController.Ins;
        ui?.HideAll();
        ui?.Show<UILoading>();
        UILoading? loading = UIWindow<UILoading>.Ins;
        if (loading is null)
        {
            return false;
        }

        foreach (Action step in steps)
        {
            loading.RegisterLoading(1, _ => step());
        }

        loading.StartLoading(() =>
        {
            UIController.Ins?.Current?.Back();
            done();
        });
        return true;
    }
}
