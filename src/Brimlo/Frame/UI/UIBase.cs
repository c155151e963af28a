using System;

namespace Quv.Frame;

/// <summary>
/// A UI element: it can be refreshed, made interactable or not, shown (its object activated, then its
/// show animation played) and hidden (its hide animation played, then its object deactivated).
/// </summary>
public abstract class UIBase : GameEntity
{
    /// <summary>The last result of <see cref="CanInteractable"/>.</summary>
    public bool Interactable;

    /// <summary>Refresh the element each time it is activated.</summary>
    public bool RefreshOnActivated;

    /// <summary>The first show/hide animation on the element's object or its active descendants, found at creation.</summary>
    [GetComponentInChildren]
    public UIAnimation? UIAnimation;

    private Action? _deactivate;

    public virtual void Init() => Refresh();

    public virtual void Refresh()
    {
        Interactable = CanInteractable();
        SetInteractable(Interactable);
    }

    public virtual bool CanInteractable() => true;

    public virtual void SetInteractable(bool value)
    {
    }

    /// <summary>Activates the element and plays its show animation; the arguments are for derived windows.</summary>
    public virtual void Show(params object[] args)
    {
        SceneObject.SetActive(true);
        UIAnimation?.Show(null);
    }

    /// <summary>Deactivates the element: at once without an animation, else when its hide animation has finished.</summary>
    public virtual void Hide()
    {
        if (UIAnimation is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        _deactivate ??= () => SceneObject.SetActive(false);
        UIAnimation.Hide(_deactivate);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (RefreshOnActivated)
        {
            Refresh();
        }
    }
}
