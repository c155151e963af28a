namespace Quv.Glentra;

/// <summary>What an effect's timing object does for the effect's life: bind to the text, follow a replay, leave, refresh the text.</summary>
internal interface IPerCharEffectBinding<TText>
{
    void Bind(TweenAnimation animation, TText? text, object modifier);

    void EnsureBound(TweenAnimation? animation, TText? text, object modifier);

    void Release(TweenAnimation? animation, TText? text, object modifier);

    /// <summary>Has the text show the effects' current factors (a no-op where the handler re-applies them every frame).</summary>
    void Refresh();

    void ResetTiming();
}
