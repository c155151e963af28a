using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>
/// The per-character timing of one UI text effect and its binding to the text's handler. The
/// character count follows the handler's quad count: when a rebuild finds another count, the window
/// and the order lists are computed again before the first character is placed, so a text that grows
/// or shrinks during play keeps its timing right.
/// </summary>
[Serializable]
public class TextPerCharEffectData : TextPerCharTiming, IPerCharEffectBinding<Text>
{
    [NonSerialized]
    public Text? Text;

    [NonSerialized]
    public ZolmoPerCharEffectHandler? Effect;

    [NonSerialized]
    private bool _bound;

    /// <summary>Whether the order list this effect uses is out of step with the handler's character count.</summary>
    public bool NeedUpdateCharacterIndexList => OrderMode switch
    {
        TextOrderMode.SelfRandom => Effect != null && Effect.Length != CharacterIndexList.Count,
        TextOrderMode.UniformRandom => Effect != null && Effect.Length != Effect.CharacterIndexList.Count,
        _ => false,
    };

    /// <summary>Binds the effect to <paramref name="text"/>, finding or adding its handler, which takes its modifiers from <paramref name="animation"/>.</summary>
    public void Cache(TweenAnimation animation, Text? text, ITextCharacterModifier modifier)
    {
        _ = modifier;
        if (text.IsMissing())
        {
            return;
        }

        Text = text;
        CacheRuntimeRangeValue();
        if (Effect.IsMissing())
        {
            Effect = text!.SceneObject.GetComponent<ZolmoPerCharEffectHandler>() ?? text.SceneObject.AddComponent<ZolmoPerCharEffectHandler>();
        }

        ZolmoPerCharEffectHandler handler = Effect!;
        if (handler.Length != Length || Application.IsPlaying)
        {
            Length = handler.Length;
            CacheRuntimeRangeValue();
            CacheOrderList();
        }

        handler.SyncModifiers(animation);
        _bound = true;
    }

    /// <summary>
    /// Binds again when a stop took the modifier off its text: an animation prepares once per reset,
    /// so a replay of the same animation comes back through here at its first sample.
    /// </summary>
    public void EnsureBound(TweenAnimation? animation, Text? text, ITextCharacterModifier modifier)
    {
        if (!_bound && animation != null)
        {
            Cache(animation, text, modifier);
        }
    }

    /// <summary>New random orders for the handler's shared list and this effect's own list.</summary>
    public void CacheOrderList()
    {
        if (Effect != null)
        {
            FillRandomOrder(Effect.CharacterIndexList, Length);
        }

        FillRandomOrder(CharacterIndexList, Length);
    }

    /// <summary>The order position of the quad at mesh position <paramref name="handlerCharacterIndex"/> and the progress that position gives.</summary>
    public (int Index, float Progress) GetIndexAndProgress(int handlerCharacterIndex)
    {
        if (Effect != null && Effect.Length != Length)
        {
            Length = Effect.Length;
            CacheRuntimeRangeValue();
            CacheOrderList();
        }
        else if (NeedUpdateCharacterIndexList)
        {
            CacheOrderList();
        }

        int index = OrderMode switch
        {
            TextOrderMode.Normal => handlerCharacterIndex,
            TextOrderMode.SelfRandom => CharacterIndexList[handlerCharacterIndex],
            TextOrderMode.UniformRandom => Effect!.CharacterIndexList[handlerCharacterIndex],
            _ => -1,
        };
        return (index, ProgressOf(index));
    }

    /// <summary>
    /// Takes the modifier off its text's handler and has the text rebuilt. A handler left without
    /// modifiers is destroyed at once (the text then draws as it is): a deferred destroy would let a
    /// play prepared later in the same frame bind to a handler that is about to go.
    /// </summary>
    public void Remove(TweenAnimation? animation, Text? text, ITextCharacterModifier modifier)
    {
        _ = animation;
        _bound = false;
        if (text.IsMissing())
        {
            return;
        }

        ZolmoPerCharEffectHandler? handler = Effect.IsAlive() ? Effect : text!.SceneObject.GetComponent<ZolmoPerCharEffectHandler>();
        if (handler == null)
        {
            return;
        }

        handler.Modifiers.Remove(modifier);
        if (handler.Modifiers.Count > 0)
        {
            handler.SetDirty();
            return;
        }

        EngineObject.DestroyImmediate(handler);
        Effect = null;
    }

    public void SetDirty()
    {
        if (Effect.IsAlive())
        {
            Effect!.SetDirty();
        }
    }

    void IPerCharEffectBinding<Text>.Bind(TweenAnimation animation, Text? text, object modifier) => Cache(animation, text, (ITextCharacterModifier)modifier);

    void IPerCharEffectBinding<Text>.EnsureBound(TweenAnimation? animation, Text? text, object modifier) => EnsureBound(animation, text, (ITextCharacterModifier)modifier);

    void IPerCharEffectBinding<Text>.Release(TweenAnimation? animation, Text? text, object modifier) => Remove(animation, text, (ITextCharacterModifier)modifier);

    void IPerCharEffectBinding<Text>.Refresh() => SetDirty();

    void IPerCharEffectBinding<Text>.ResetTiming() => Reset();
}
