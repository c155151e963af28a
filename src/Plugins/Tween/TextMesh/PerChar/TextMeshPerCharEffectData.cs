using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>
/// The per-character timing of one text-mesh effect and its binding to the text's handler. The
/// character count is the text's visible count, taken again whenever a frame's pass finds another
/// one, together with the window and the order lists.
/// </summary>
[Serializable]
public class TextMeshPerCharEffectData : TextPerCharTiming, IPerCharEffectBinding<TextMeshText>
{
    [NonSerialized]
    public TextMeshText? Text;

    [NonSerialized]
    public ZolmoTextMeshPerCharEffectHandler? Effect;

    [NonSerialized]
    private bool _bound;

    /// <summary>Binds the effect to <paramref name="text"/>, finding or adding its handler, which takes its modifiers from <paramref name="animation"/>.</summary>
    public void Cache(TweenAnimation animation, TextMeshText? text, ITextMeshCharacterModifier modifier)
    {
        _ = modifier;
        if (text.IsMissing())
        {
            return;
        }

        Text = text;
        if (Effect.IsMissing())
        {
            Effect = text!.SceneObject.GetComponent<ZolmoTextMeshPerCharEffectHandler>() ?? text.SceneObject.AddComponent<ZolmoTextMeshPerCharEffectHandler>();
        }

        ZolmoTextMeshPerCharEffectHandler handler = Effect!;
        int length = handler.Length;
        if (length != Length || Application.IsPlaying)
        {
            Length = length;
            CacheRuntimeRangeValue();
            CacheOrderList();
        }

        handler.SyncModifiers(animation);
        _bound = true;
    }

    /// <summary>Binds again when a stop took the modifier off its text (a replay prepares no more).</summary>
    public void EnsureBound(TweenAnimation? animation, TextMeshText? text, ITextMeshCharacterModifier modifier)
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

    /// <summary>The character the order puts at position <paramref name="handlerCharacterIndex"/>.</summary>
    public int GetStartIndex(int handlerCharacterIndex)
    {
        if (Effect != null)
        {
            int length = Effect.FrameLength;
            if (length != Length)
            {
                Length = length;
                CacheRuntimeRangeValue();
                CacheOrderList();
            }
            else if ((OrderMode == TextOrderMode.UniformRandom && Effect.CharacterIndexList.Count != Length)
                || (OrderMode == TextOrderMode.SelfRandom && CharacterIndexList.Count != Length))
            {
                CacheOrderList();
            }
        }

        return OrderMode switch
        {
            TextOrderMode.SelfRandom => CharacterIndexList[handlerCharacterIndex],
            TextOrderMode.UniformRandom => Effect!.CharacterIndexList[handlerCharacterIndex],
            _ => handlerCharacterIndex,
        };
    }

    /// <summary>
    /// Takes the modifier off its text's handler. A handler left without modifiers is destroyed at
    /// once and the text generates its plain mesh again.
    /// </summary>
    public void Remove(TweenAnimation? animation, TextMeshText? text, ITextMeshCharacterModifier modifier)
    {
        _ = animation;
        _bound = false;
        if (text.IsMissing())
        {
            return;
        }

        ZolmoTextMeshPerCharEffectHandler? handler = Effect.IsAlive() ? Effect : text!.SceneObject.GetComponent<ZolmoTextMeshPerCharEffectHandler>();
        if (handler == null)
        {
            return;
        }

        handler.Modifiers.Remove(modifier);
        if (handler.Modifiers.Count > 0)
        {
            return;
        }

        EngineObject.DestroyImmediate(handler);
        Effect = null;
        text!.SetVerticesDirty();
    }

    void IPerCharEffectBinding<TextMeshText>.Bind(TweenAnimation animation, TextMeshText? text, object modifier) => Cache(animation, text, (ITextMeshCharacterModifier)modifier);

    void IPerCharEffectBinding<TextMeshText>.EnsureBound(TweenAnimation? animation, TextMeshText? text, object modifier) => EnsureBound(animation, text, (ITextMeshCharacterModifier)modifier);

    void IPerCharEffectBinding<TextMeshText>.Release(TweenAnimation? animation, TextMeshText? text, object modifier) => Remove(animation, text, (ITextMeshCharacterModifier)modifier);

    /// <summary>Nothing to do: the handler re-applies the effects every frame.</summary>
    void IPerCharEffectBinding<TextMeshText>.Refresh()
    {
    }

    void IPerCharEffectBinding<TextMeshText>.ResetTiming() => Reset();
}
