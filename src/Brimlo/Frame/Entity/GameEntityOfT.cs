using Engine;

namespace Quv.Frame;

/// <summary>A scene singleton: creating the component stores it in the static <see cref="Ins"/> of its class (a later one replaces it); like the engine's missing test, it reads none once that component is destroyed.</summary>
public abstract class GameEntity<T> : GameEntity
    where T : GameEntity<T>
{
    private static T? _ins;

    /// <summary>The last created instance; none once it is destroyed.</summary>
    public static T? Ins
    {
        get => _ins.IsMissing() ? null : _ins;
        private set => _ins = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Ins = (T)this;
    }

    internal static void ResetForTests() => Ins = null;
}
