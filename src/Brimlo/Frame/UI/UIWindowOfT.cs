using Engine;

namespace Quv.Frame;

/// <summary>A window class <typeparamref name="T"/> declared as <c>UIWindow&lt;T&gt;</c>, reached through <see cref="Ins"/>.</summary>
public abstract class UIWindow<T> : UIWindow
    where T : UIWindow<T>
{
    private static T? _ins;

    /// <summary>The last created window of this class; none once it is destroyed.</summary>
    public static T? Ins => _ins.IsMissing() ? null : _ins;

    protected override void OnCreated()
    {
        base.OnCreated();
        _ins = this as T;
    }
}
