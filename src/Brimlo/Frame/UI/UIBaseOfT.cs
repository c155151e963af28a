using Engine;

namespace Quv.Frame;

/// <summary>A UI element of which one instance exists, reached through <see cref="Ins"/>.</summary>
public abstract class UIBase<T> : UIBase
    where T : UIBase<T>
{
    private static T? _ins;

    /// <summary>The last created instance; none once it is destroyed.</summary>
    public static T? Ins => _ins.IsMissing() ? null : _ins;

    protected override void OnCreated()
    {
        base.OnCreated();
        _ins = this as T;
    }
}
