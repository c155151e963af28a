using Engine;
using Quv.Data.Persistent;

namespace Quv.Frame;

/// <summary>
/// A mask shown once in the life of its key: the first refresh shows it and marks the key as seen
/// (saved), every later refresh hides it. It refreshes once per activation, whether or not
/// <see cref="UIBase.RefreshOnActivated"/> is set, so the first activation shows the mask.
/// </summary>
public class UITutorialMask : UIBase
{
    /// <summary>The saved key; read when the element is created.</summary>
    public string Key = string.Empty;
    public SceneObject? Mask;

    /// <summary>Whether the mask has been shown under <see cref="Key"/> (saved); bound when the element is created.</summary>
    public sBool? TutorialShown;

    public override void Refresh()
    {
        base.Refresh();
        if (TutorialShown is null)
        {
            return;
        }

        bool first = !TutorialShown.Value;
        Mask?.SetActive(first);
        if (first)
        {
            TutorialShown.Value = true;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        TutorialShown = new sBool(Key, false);
    }

    protected override void OnActivated()
    {
        base.OnActivated();

        // The base refreshed already when it refreshes on activation; a second refresh would hide
        // the mask in the very activation that first shows it.
        if (!RefreshOnActivated)
        {
            Refresh();
        }
    }
}
