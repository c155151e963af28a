using Engine;

namespace Quv.Frame;

/// <summary>
/// Base of the designer's settings assets: data files under "Setting/" named after their class,
/// loaded once, copied so that the game never changes the asset itself, and initialised.
/// </summary>
public abstract class SettingBase : DataAsset
{
    /// <summary>Runs once on each freshly loaded copy; overrides call the base and build their lookups.</summary>
    public virtual void Init()
    {
    }
}
