using System.Collections.Generic;

namespace Quv.Frame;

/// <summary>
/// A UI element: it can be refreshed, made interactable or not, shown (its object activated) and
/// hidden (its object deactivated).
/// </summary>
public abstract class UIBase : GameEntity
{
    /// <summary>The last result of <see cref="CanInteractable"/>.</summary>
    public bool Interactable;

    /// <summary>Refresh the element each time it is activated.</summary>
    public bool RefreshOnActivated;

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

    /// <summary>Activates the element; the arguments are for derived windows.</summary>
    public virtual void Show(params object[] args) => SceneObject.SetActive(true);

    /// <summary>Deactivates the element.</summary>
    public virtual void Hide() => SceneObject.SetActive(false);

    protected override void OnActivated()
    {
        base.OnActivated();
        if (RefreshOnActivated)
        {
            Refresh();
        }
    }
}
