using System;
using Engine;
using Quv.Reflection;

namespace Quv.Frame;

/// <summary>
/// The player's buffs. They advance only during play (phase Gaming), so a paused or finished game
/// holds them; <see cref="Player.Init"/> ends them all.
/// </summary>
public class PlayerBuff : PlayerBase
{
    public PlayerBuff()
    {
        BuffManager = new BuffManager();
    }

    public BuffManager BuffManager { get; }

    /// <summary>The manager works on this player and every buff ends.</summary>
    public override void InitComponent() => BuffManager.Init(Self);

    public void AddBuff(Type? buffType, float duration, object?[]? args) => BuffManager.AddBuff(buffType, duration, args);

    public void AddBuff(Type? buffType, float duration, object?[]? args, SceneObject?[]? assets, AnimationCurve?[]? curves) => BuffManager.AddBuff(buffType, duration, args, assets, curves);

    /// <summary>A buff class named by scene data (see <see cref="BuffManager"/> for what is refused).</summary>
    public void AddBuff(TypeReference? buffType, float duration, object?[]? args, SceneObject?[]? assets = null, AnimationCurve?[]? curves = null) => BuffManager.AddBuff(buffType, duration, args, assets, curves);

    public void AddBuff<T>(float duration, object?[]? args)
        where T : BuffBase, new() => BuffManager.AddBuff<T>(duration, args);

    public void AddBuff<T>(float duration, object?[]? args, SceneObject?[]? assets, AnimationCurve?[]? curves)
        where T : BuffBase, new() => BuffManager.AddBuff<T>(duration, args, assets, curves);

    public bool HasBuff(Type? buffType) => BuffManager.HasBuff(buffType);

    public bool HasBuff<T>()
        where T : BuffBase => BuffManager.HasBuff<T>();

    public BuffBase? GetBuff(Type? buffType) => BuffManager.GetBuff(buffType);

    public T? GetBuff<T>()
        where T : BuffBase => BuffManager.GetBuff<T>();

    public void StopBuff(Type? buffType) => BuffManager.StopBuff(buffType);

    public void StopBuff<T>()
        where T : BuffBase => BuffManager.StopBuff<T>();

    public void StopAll() => BuffManager.StopAll();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsGaming)
        {
            BuffManager.Update(DeltaTime);
        }
    }
}
