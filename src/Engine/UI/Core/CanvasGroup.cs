using System;

namespace Engine.UI;

/// <summary>
/// Fades, disables and makes click-through a whole UI subtree. Alpha multiplies down the hierarchy
/// (applied at drawing, so changing it rebuilds no mesh); interactable and blocks-raycasts must hold on
/// every group up the chain. A group with <see cref="IgnoreParentGroups"/> ends the chain at itself.
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    [Serialized]
    private float _alpha = 1f;

    [Serialized]
    private bool _interactable = true;

    [Serialized]
    private bool _blocksRaycasts = true;

    [Serialized]
    private bool _ignoreParentGroups;

    /// <summary>Opacity of everything below, 0..1 (clamped).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// When false, selectables below count as not interactable (they show their disabled look and ignore input); it must
    /// hold on every group up the chain.
    /// </summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                NotifyBelow();
            }
        }
    }

    /// <summary>When false, nothing below receives pointer hits (they pass to what lies under).</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => _blocksRaycasts = value;
    }

    /// <summary>
    /// When true, groups above this one no longer affect what is below it (alpha, interactable and raycasts alike).
    /// </summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups != value)
            {
                _ignoreParentGroups = value;
                NotifyBelow();
            }
        }
    }

    /// <summary>The alpha, interactable and raycast flags that apply at <paramref name="transform"/> (groups of inactive or disabled components are ignored).</summary>
    internal static (float Alpha, bool Interactable, bool BlocksRaycasts) Resolve(Transform transform)
    {
        float alpha = 1f;
        bool interactable = true;
        bool blocks = true;
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            CanvasGroup? group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is null || !group.Enabled)
            {
                continue;
            }

            alpha *= group._alpha;
            interactable &= group._interactable;
            blocks &= group._blocksRaycasts;
            if (group._ignoreParentGroups)
            {
                break;
            }
        }

        return (alpha, interactable, blocks);
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        NotifyBelow();
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        NotifyBelow();
    }

    /// <summary>Selectables below show their state again (the interactable switch of the chain changed).</summary>
    private void NotifyBelow()
    {
        UITree.ForEachBelow<ICanvasGroupListener>(SceneObject.Transform, static listener => listener.OnCanvasGroupChanged());
    }
}
