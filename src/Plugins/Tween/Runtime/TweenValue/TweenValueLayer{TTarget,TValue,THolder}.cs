namespace Quv.Glentra;

/// <summary>
/// The base of the value layers: the start and end holders of one value kind, bound to the typed
/// tweener at construction (so the start and end operations work before the first prepare) and again
/// whenever the base asks (a copy may have replaced them), and put back to the kind's reset ends.
/// How the ends are interpolated stays with each layer.
/// </summary>
public abstract class TweenValueLayer<TTarget, TValue, THolder> : Tweener<TTarget, TValue>
    where THolder : TweenValue<TValue>, new()
{
    public THolder From = new THolder();

    public THolder To = new THolder();

    protected TweenValueLayer()
    {
        BindValueHolders();
    }

    /// <summary>The start a reset puts back.</summary>
    protected abstract TValue ResetFrom { get; }

    /// <summary>The end a reset puts back.</summary>
    protected abstract TValue ResetTo { get; }

    public override void Reset()
    {
        base.Reset();
        From.Reset(ResetFrom);
        To.Reset(ResetTo);
    }

    /// <summary>Points the base at this layer's holders (again after a copy replaced them).</summary>
    protected override void BindValueHolders()
    {
        FromValueRef = From;
        ToValueRef = To;
    }
}
