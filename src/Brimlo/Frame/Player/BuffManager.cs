using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;
using Quv.Reflection;

namespace Quv.Frame;

/// <summary>
/// The buffs of one target, at most one per class, kept in order of first addition. Adding a class
/// that runs already lengthens it (its arguments and progress stay); adding one that ended starts it
/// again. Ended buffs stay in the manager, inactive, for reuse.
/// </summary>
/// <remarks>
/// Buff classes often come from scene data: only a concrete class deriving from
/// <see cref="BuffBase"/> with a public parameterless constructor is ever constructed, and a
/// <see cref="TypeReference"/> resolves only among the project's own assemblies; anything else is
/// refused with one log line and changes nothing. Main thread only.
/// </remarks>
public class BuffManager
{
    public GameEntity? Target;
    public List<BuffBase> BuffList;
    public Dictionary<Type, BuffBase> BuffDic;

    public BuffManager()
    {
        BuffList = new List<BuffBase>();
        BuffDic = new Dictionary<Type, BuffBase>();
    }

    public Player? TargetPlayer => Target as Player;

    /// <summary>Binds the target and ends every buff.</summary>
    public void Init(GameEntity? target)
    {
        Target = target;
        StopAll();
    }

    public void AddBuff(Type? buffType, float duration, object?[]? args) => AddBuff(buffType, duration, args, null, null);

    /// <summary>Starts the buff of that class on the target, or lengthens it by <paramref name="duration"/> while it runs.</summary>
    public void AddBuff(Type? buffType, float duration, object?[]? args, SceneObject?[]? assets, AnimationCurve?[]? curves)
    {
        if (buffType is null)
        {
            return;
        }

        if (!BuffDic.TryGetValue(buffType, out BuffBase? buff))
        {
            buff = Create(buffType);
            if (buff is null)
            {
                return;
            }

            buff.Target = Target;
            BuffDic.Add(buffType, buff);
            BuffList.Add(buff);
        }

        if (buff.Active)
        {
            buff.Duration += duration;
            return;
        }

        buff.Start(duration, args, assets, curves);
    }

    /// <summary>The buff class named by scene data; it must resolve among the project's assemblies to a <see cref="BuffBase"/> class.</summary>
    public void AddBuff(TypeReference? buffType, float duration, object?[]? args, SceneObject?[]? assets = null, AnimationCurve?[]? curves = null)
        => AddBuff(Resolve(buffType), duration, args, assets, curves);

    public void AddBuff<T>(float duration, object?[]? args)
        where T : BuffBase, new() => AddBuff(typeof(T), duration, args, null, null);

    public void AddBuff<T>(float duration, object?[]? args, SceneObject?[]? assets, AnimationCurve?[]? curves)
        where T : BuffBase, new() => AddBuff(typeof(T), duration, args, assets, curves);

    /// <summary>Whether the buff of that class runs.</summary>
    public bool HasBuff(Type? buffType) => GetBuff(buffType) is not null;

    public bool HasBuff<T>()
        where T : BuffBase => HasBuff(typeof(T));

    /// <summary>The running buff of that class; none when it never ran or has ended.</summary>
    public BuffBase? GetBuff(Type? buffType)
        => buffType is not null && BuffDic.TryGetValue(buffType, out BuffBase? buff) && buff.Active ? buff : null;

    public T? GetBuff<T>()
        where T : BuffBase => GetBuff(typeof(T)) as T;

    /// <summary>Ends the buff of that class when it runs.</summary>
    public void StopBuff(Type? buffType) => GetBuff(buffType)?.End();

    public void StopBuff<T>()
        where T : BuffBase => StopBuff(typeof(T));

    /// <summary>Ends every running buff, in order of first addition.</summary>
    public void StopAll()
    {
        for (int i = 0; i < BuffList.Count; i++)
        {
            BuffList[i].End();
        }
    }

    /// <summary>Advances every running buff, in order of first addition.</summary>
    public void Update(float deltaTime)
    {
        for (int i = 0; i < BuffList.Count; i++)
        {
            BuffBase buff = BuffList[i];
            if (buff.Active)
            {
                buff.Update(deltaTime);
            }
        }
    }

    private static Type? Resolve(TypeReference? reference)
    {
        if (reference is null)
        {
            return null;
        }

        if (reference.BaseType is null || !typeof(BuffBase).IsAssignableFrom(reference.BaseType))
        {
            reference.BaseType = typeof(BuffBase);
        }

        return reference.Type;
    }

    private static BuffBase? Create(Type buffType)
    {
        string? refusal = null;
        if (!typeof(BuffBase).IsAssignableFrom(buffType))
        {
            refusal = "it is not a buff (no " + nameof(BuffBase) + ")";
        }
        else if (buffType.IsAbstract || buffType.ContainsGenericParameters)
        {
            refusal = "it is abstract";
        }
        else if (buffType.GetConstructor(BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is null)
        {
            refusal = "it has no public parameterless constructor";
        }

        if (refusal is not null)
        {
            Log.Warning("[Buff]\tThe buff class " + buffType.FullName + " is refused: " + refusal + ".");
            return null;
        }

        try
        {
            return (BuffBase)Activator.CreateInstance(buffType)!;
        }
        catch (TargetInvocationException error)
        {
            Log.Error("[Buff]\tThe buff class " + buffType.FullName + " could not be made: " + error.InnerException?.Message);
            return null;
        }
    }
}
