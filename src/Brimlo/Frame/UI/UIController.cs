using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Extension;
using Quv.Pool;

namespace Quv.Frame;

/// <summary>
/// Owns the game's windows: registers those placed under it, loads others by class from "UI/" +
/// the class name, and keeps the open ones on a stack whose top is <see cref="Current"/>. Showing a
/// window hides the top one (unless asked not to); closing the top uncovers the next one. It also
/// spawns and removes scene items (elements that follow a world entity) from the pool "UI".
/// </summary>
/// <remarks>
/// The back keys (Escape, Backspace) are read here and nowhere else, once per frame and only on the
/// frame a key goes down: the window on top of the stack gets <see cref="UIWindow.OnBackKey"/>, so one
/// press closes at most one window whatever the number of back buttons on screen. Presses are ignored
/// while work of the game runs (a move, a clear, a reveal, a prop, a tutorial step: every busy holder
/// but the game-over one, so the windows that end a game take the keys) and while a full-screen ad shows.
/// An asynchronous load that completes after a synchronous load registered the same class spawns nothing.
/// </remarks>
public class UIController : GameEntity<UIController>
{
    /// <summary>The camera the UI is rendered with (none for an overlay canvas).</summary>
    public new Camera? Camera;

    /// <summary>Parent of windows loaded at run time; the controller's own rect when the scene leaves it unset.</summary>
    public RectTransform? RootTrans;

    /// <summary>An always-visible layer over the windows.</summary>
    public RectTransform? AlwaysTrans;

    public UIWindow? Current;
    public UIWindow? Last;
    public Dictionary<Type, UIWindow> WindowDic = new();
    public List<UIWindow> WindowStack = new();
    public List<UISceneItem> SceneItemList = new();

    public T? GetWindow<T>()
        where T : UIWindow => GetWindow(typeof(T)) as T;

    public UIWindow? GetWindow(Type type) => WindowDic.TryGetValue(type, out UIWindow? window) ? window : null;

    public void PreLoad<T>()
        where T : UIWindow => PreLoad(typeof(T));

    /// <summary>Makes the window known, loading its template from "UI/" + the class name when needed; nothing when there is none.</summary>
    public void PreLoad(Type type)
    {
        if (WindowDic.ContainsKey(type))
        {
            return;
        }

        SceneObject? template = Resources.Load<SceneObject>("UI/" + type.Name);
        if (template is not null)
        {
            Register(type, template);
        }
    }

    public void PreLoadAsync<T>()
        where T : UIWindow => PreLoadAsync(typeof(T));

    /// <summary>As <see cref="PreLoad(Type)"/> with an asynchronous load; a copy loaded after a synchronous load won the race goes back to the pool.</summary>
    public void PreLoadAsync(Type type)
    {
        if (WindowDic.ContainsKey(type))
        {
            return;
        }

        ResourceRequest request = Resources.LoadAsync<SceneObject>("UI/" + type.Name);
        this.ExecuteWhen(
            () =>
            {
                if (request.Asset is SceneObject template && !WindowDic.ContainsKey(type) && template.GetComponent(type) is UIWindow)
                {
                    Register(type, template);
                }
            },
            () => request.IsDone);
    }

    public void Show<T>(params object[] args)
        where T : UIWindow => Show(typeof(T), true, args);

    public void Show<T>(bool hideLast, params object[] args)
        where T : UIWindow => Show(typeof(T), hideLast, args);

    public void Show(Type type, params object[] args) => Show(type, true, args);

    /// <summary>Loads the window when needed, then shows it by the stack rules; nothing for a class that has no window.</summary>
    public void Show(Type type, bool hideLast, params object[] args)
    {
        if (!WindowDic.ContainsKey(type))
        {
            PreLoad(type);
        }

        if (WindowDic.TryGetValue(type, out UIWindow? window))
        {
            Show(window, hideLast, args);
        }
    }

    public void Show(UIWindow window, params object[] args) => Show(window, true, args);

    /// <summary>
    /// A window already on the stack is uncovered by closing every window above it (it gets no new
    /// arguments); otherwise the top is hidden (with <paramref name="hideLast"/>), the window shown and pushed.
    /// </summary>
    public void Show(UIWindow window, bool hideLast, params object[] args)
    {
        int index = WindowStack.IndexOf(window);
        if (index >= 0)
        {
            while (WindowStack.Count > 0 && WindowStack[^1] != window)
            {
                Hide(WindowStack[^1]);
            }

            return;
        }

        if (WindowStack.Count > 0 && hideLast)
        {
            WindowStack[^1].Hide();
        }

        window.Show(args);
        WindowStack.Add(window);
        Last = Current;
        Current = window;
    }

    /// <summary>Closes a window on the stack and uncovers the new top.</summary>
    public void Hide(UIWindow? window)
    {
        if (window is null || !WindowStack.Contains(window))
        {
            return;
        }

        window.Hide();
        WindowStack.Remove(window);
        if (WindowStack.Count == 0)
        {
            return;
        }

        UIWindow top = WindowStack[^1];
        if (top.WindowsSate == UIWindowsSate.Hide)
        {
            top.Show();
        }
        else
        {
            top.RestoreShow();
        }

        Last = Current;
        Current = top;
    }

    public void Hide(Type type) => Hide(GetWindow(type));

    public void Hide<T>()
        where T : UIWindow => Hide(typeof(T));

    /// <summary>Hides every window of the stack from the top down and empties it; nothing is uncovered.</summary>
    public void HideAllWindow()
    {
        for (int i = WindowStack.Count - 1; i >= 0; i--)
        {
            UIWindow window = WindowStack[i];
            window.Hide();
            WindowStack.RemoveAt(i);
        }
    }

    /// <summary>Hides every window, then every scene item.</summary>
    public void HideAll()
    {
        HideAllWindow();
        HideAllItem(null);
    }

    /// <summary>Returns every scene item that passes <paramref name="predicate"/> (all when none) to the pool, from the last to the first.</summary>
    public void HideAllItem(Func<UISceneItem, bool>? predicate)
    {
        for (int i = SceneItemList.Count - 1; i >= 0; i--)
        {
            if (i < SceneItemList.Count && (predicate is null || predicate(SceneItemList[i])))
            {
                Hide(SceneItemList[i]);
            }
        }
    }

    /// <summary>Spawns a scene item from the pool "UI" at the controller's local origin, lists it and shows it following <paramref name="target"/>.</summary>
    public T ShowItem<T>(T template, GameEntity? target, params object[] args)
        where T : UISceneItem
    {
        T item = PoolManager.Ins!["UI"].Spawn(template, Trans, Vector3.Zero);
        SceneItemList.Add(item);
        item.Show(target, args);
        return item;
    }

    /// <summary>Unlists the scene item and returns it to the pool "UI".</summary>
    public void Hide<T>(T item)
        where T : UISceneItem
    {
        SceneItemList.Remove(item);
        PoolManager.Ins?["UI"].DeSpawn(item.SceneObject);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Input.GetKeyDown(KeyCode.Escape) && !Input.GetKeyDown(KeyCode.Backspace))
        {
            return;
        }

        // Only work of a game still running (a move, a clear, a prop, a tutorial step) holds the keys back.
        if ((GameManager.Hosted?.IsResolving ?? false) || SDKUtil.IsFullScreenAdShowing || WindowStack.Count == 0)
        {
            return;
        }

        WindowStack[^1].OnBackKey();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RootTrans ??= Rect;
        foreach (UIWindow window in GetComponentsInChildren<UIWindow>(true))
        {
            WindowDic.Add(window.GetType(), window);
            window.SceneObject.SetActive(false);
        }

        HideAllWindow();
    }

    private void Register(Type type, SceneObject template)
    {
        EntityPool pool = PoolManager.Ins!["UI"];
        SceneObject copy = pool.Spawn(template, RootTrans is not null ? RootTrans : Trans, Vector3.Zero);
        copy.SetActive(false);
        UIWindow window = copy.GetComponent(type) as UIWindow
            ?? throw new InvalidOperationException("The template \"UI/" + type.Name + "\" has no " + type.Name + " component.");
        WindowDic.Add(type, window);
    }
}
