using System;
using Engine;
using Quv.Reflection;

namespace Quv.Frame;

/// <summary>
/// A window trigger: when the human player enters, a window (by class) or a scene item following
/// <see cref="SceneItemTarget"/> is shown, and on the player's exit it is hidden again (with
/// <see cref="AutoHideAfterExit"/>). An entry less than a second of real time after the last show or
/// exit shows nothing, so a player lingering at the edge does not make it flicker.
/// </summary>
/// <remarks>The window class must resolve among the game's own assemblies to a window class; anything else shows nothing.</remarks>
public class ItemShowUI : ItemBase<Player>
{
    public ItemShowUIMode UIMode = ItemShowUIMode.Window;

    public TypeReference WindowType = new() { BaseType = typeof(UIWindow) };

    public UISceneItem? SceneItemTemplate;

    public GameEntity? SceneItemTarget;

    public bool AutoHideAfterExit = true;

    public string[] Args = Array.Empty<string>();

    /// <summary>Runtime: the scene item shown, until it is hidden.</summary>
    [NonSerialized]
    public UISceneItem? UISceneItemInstance;

    // Never shown yet: the first entry shows, however soon after start-up.
    [NonSerialized]
    private float _lastShowTime = float.NegativeInfinity;

    [NonSerialized]
    private float _showInterval = 1f;

    /// <summary>Real seconds after a show or an exit during which an entry shows nothing.</summary>
    public float ShowInterval => _showInterval;

    public override void OnTargetEffect(Player target)
    {
        if (!target.IsPlayer)
        {
            return;
        }

        float now = Time.RealtimeSinceStartup;
        if (now - _lastShowTime < _showInterval)
        {
            return;
        }

        _lastShowTime = now;
        Show();
    }

    public override void OnTargetExit(Player target)
    {
        base.OnTargetExit(target);
        if (!target.IsPlayer)
        {
            return;
        }

        _lastShowTime = Time.RealtimeSinceStartup;
        if (AutoHideAfterExit)
        {
            Hide();
        }
    }

    /// <summary>Shows the window or the scene item.</summary>
    public virtual void Show()
    {
        if (UI is not { } ui)
        {
            return;
        }

        object[] args = new object[Args?.Length ?? 0];
        for (int i = 0; i < args.Length; i++)
        {
            args[i] = Args![i];
        }

        if (UIMode == ItemShowUIMode.SceneItem)
        {
            if (SceneItemTemplate.IsAlive())
            {
                UISceneItemInstance = ui.ShowItem(SceneItemTemplate!, SceneItemTarget, args);
            }

            return;
        }

        if (WindowClass() is { } window)
        {
            ui.Show(window, args);
        }
    }

    /// <summary>Hides the window or the scene item shown.</summary>
    public virtual void Hide()
    {
        if (UI is not { } ui)
        {
            return;
        }

        if (UIMode == ItemShowUIMode.SceneItem)
        {
            if (UISceneItemInstance is { } item)
            {
                UISceneItemInstance = null;
                ui.Hide(item);
            }

            return;
        }

        if (WindowClass() is { } window)
        {
            ui.Hide(window);
        }
    }

    private Type? WindowClass()
    {
        WindowType.BaseType = typeof(UIWindow);
        return WindowType.Type;
    }
}
