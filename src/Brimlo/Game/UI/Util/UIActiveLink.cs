using Engine;

namespace Quv.Game;

/// <summary>
/// Shows and hides another object together with its own: for the parts of one overlay that must be
/// drawn at different depths (under the tray's shapes and over the props bar), while the code that
/// opens and closes the overlay knows one object.
/// </summary>
public sealed class UIActiveLink : ScriptComponent
{
    /// <summary>The object that follows; none does nothing.</summary>
    public SceneObject? Linked;

    protected override void OnActivated()
    {
        base.OnActivated();
        Linked?.SetActive(true);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Linked?.SetActive(false);
    }
}
