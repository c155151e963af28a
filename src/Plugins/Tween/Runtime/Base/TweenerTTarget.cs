namespace Quv.Glentra;

/// <summary>A tweener with a target of a given kind.</summary>
public abstract class Tweener<TTarget> : Tweener
{
    public TTarget? Target;

    public override void SetDirty()
    {
    }

    public override void Reset()
    {
        base.Reset();
        Target = default;
    }
}
