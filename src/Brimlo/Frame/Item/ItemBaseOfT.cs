using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;
using Engine.Physics;
using Quv.Glentra;
using Quv.Physical;

namespace Quv.Frame;

/// <summary>
/// An item that reacts to entities of <typeparamref name="TTarget"/>: each trigger contact with one
/// (found on the touching object or its parents) runs a fixed life cycle of enter, stay and exit, and
/// item kinds override its hooks, above all <see cref="OnTargetEffect"/>, the effect itself.
/// </summary>
/// <remarks>
/// <para>An entry takes effect when the item is <see cref="ItemBase.Active"/>, every condition holds
/// for the entering target and the effect limit of <see cref="ItemBase.EffectMode"/> is not reached;
/// then it may turn the item, switch the camera, dock the target, hide the model, complete guide steps,
/// play the Enter entries and take the effect. Whatever the answer, an item in
/// <see cref="ItemDeSpawnMode.Effect"/> mode then despawns (as does one used up in Exit mode). In Stay
/// mode a staying target gets one more effect per <see cref="ItemBase.EffectInterval"/> seconds of the
/// item's own time, tested against neither the conditions nor <see cref="ItemBase.Active"/>.</para>
/// <para><see cref="Target"/> holds the first entity that entered until an exit; a second one
/// entering meanwhile is tested and affected itself. A touching object that carries no
/// <typeparamref name="TTarget"/> is nobody: its entry, stay and exit change nothing (an item in
/// Effect mode still despawns after its entry).</para>
/// <para>A failure anywhere in the enter, stay or exit handling, kinds' hooks and entries included,
/// is logged as an error ("On Item Enter", "On Item Stay" or "On Item Exit", a line break and the
/// exception) and leaves the item as it was at that moment. The stay handler allocates nothing.</para>
/// </remarks>
/// <typeparam name="TTarget">The entity class the item reacts to, in the template <see cref="Player"/> or <see cref="GameEntity"/>.</typeparam>
public abstract class ItemBase<TTarget> : ItemBase
    where TTarget : GameEntity
{
    /// <summary>All must hold for the entering target, asked in list order (none entries skipped).</summary>
    public List<ConditionBase<TTarget>> Conditions = new();

    /// <summary>Runtime: the entity that entered first and has not left.</summary>
    [NonSerialized]
    public TTarget? Target;

    [NonSerialized]
    private Action<TTarget?>? _onEnter;

    [NonSerialized]
    private Action<TTarget?>? _onStay;

    [NonSerialized]
    private Action<TTarget?>? _onExit;

    public override Type? TargetType
    {
        get => typeof(TTarget);
        set => base.TargetType = value;
    }

    /// <summary>The base set-up, then no target and every guide step refreshed.</summary>
    public override void Init()
    {
        base.Init();
        Target = null;
        foreach (Guide guide in GuideList)
        {
            if (guide.IsAlive())
            {
                guide.Refresh();
            }
        }
    }

    /// <summary>
    /// Hooks the enter, stay and exit handlers to the listener of each trigger collider (added when
    /// missing), filtered by <see cref="ItemBase.LayerMask"/>. With <see cref="ItemBase.ClearTrigger"/>
    /// the listener's earlier callbacks are removed first; without it each further <see cref="Init"/>
    /// adds one more set (and says so in a warning).
    /// </summary>
    public override void CacheComponents()
    {
        base.CacheComponents();
        _onEnter ??= OnEnter;
        _onStay ??= OnStay;
        _onExit ??= OnExit;
        foreach (Collider collider in ColliderList)
        {
            SceneObject owner = collider.SceneObject;
            ColliderListener listener = owner.GetComponent<ColliderListener>() ?? owner.AddComponent<ColliderListener>();

            // Colliders on one object share its listener: it is hooked once.
            if (ColliderListeners.Contains(listener))
            {
                continue;
            }

            if (ClearTrigger)
            {
                listener.Clear();
            }
            else if (listener.overlapBegin.Count + listener.overlapStay.Count + listener.overlapEnd.Count > 0)
            {
                Warning("the contact listener of " + owner.Name + " already has callbacks (ClearTrigger is off): each contact now runs them once more");
            }

            listener.overlapBegin.Add(_onEnter, LayerMask);
            listener.overlapStay.Add(_onStay, LayerMask);
            listener.overlapEnd.Add(_onExit, LayerMask);
            ColliderListeners.Add(listener);
        }
    }

    /// <summary>Every concrete condition class for <typeparamref name="TTarget"/> of the item's and the conditions' modules, for the editor's condition picker.</summary>
    public List<Type> GetConditionTypeList()
    {
        var types = new List<Type>();
        AddConditionTypes(types, typeof(ConditionBase<TTarget>).Assembly);
        AddConditionTypes(types, GetType().Assembly);
        return types;
    }

    /// <summary>An entry of <paramref name="target"/>, called by the trigger contact.</summary>
    public virtual void OnEnter(TTarget? target)
    {
        try
        {
            if (BeforeEnter(target))
            {
                OnTargetEnter(target!);
                ExecuteTriggerList(GameEffectTriggerMode.Enter, target);
                OnEffect(target!);
            }

            AfterEnter();
        }
        catch (Exception error)
        {
            Error("On Item Enter\n" + error);
        }
    }

    /// <summary>A step of <paramref name="target"/> staying inside; acts only in Stay mode.</summary>
    public virtual void OnStay(TTarget? target)
    {
        if (EffectMode != ItemEffectMode.Stay || target is null)
        {
            return;
        }

        try
        {
            OnTargetStay(target);
            EffectIntervalTimer += DeltaTime;
            while (EffectIntervalTimer >= EffectInterval)
            {
                EffectIntervalTimer -= EffectInterval;
                OnEffect(target);
            }
        }
        catch (Exception error)
        {
            Error("On Item Stay\n" + error);
        }
    }

    /// <summary>An exit of <paramref name="target"/>: exit hooks and entries, then no target, and a despawn in Exit mode.</summary>
    public virtual void OnExit(TTarget? target)
    {
        if (target is null)
        {
            return;
        }

        try
        {
            BeforeExit(target);
            OnTargetExit(target);
            ExecuteTriggerList(GameEffectTriggerMode.Exit, target);
        }
        catch (Exception error)
        {
            Error("On Item Exit\n" + error);
        }

        Target = null;
        if (DeSpawnMode == ItemDeSpawnMode.Exit)
        {
            DeSpawn();
        }
    }

    /// <summary>The effect of an entry or a stay: counted, the kind's effect, then the Effect entries.</summary>
    public virtual void OnEffect(TTarget target)
    {
        BeforeEffect(target);
        OnTargetEffect(target);
        ExecuteTriggerList(GameEffectTriggerMode.Effect, target);
    }

    /// <summary>Whether the entry of <paramref name="target"/> takes effect, with what an entry does before its effect.</summary>
    public virtual bool BeforeEnter(TTarget? target)
    {
        if (!Active)
        {
            return false;
        }

        Target ??= target;
        if (target is null)
        {
            return false;
        }

        foreach (ConditionBase<TTarget> condition in Conditions)
        {
            if (condition is not null && !condition.CheckCondition(target))
            {
                return false;
            }
        }

        if (LimitReached())
        {
            Active = false;
            return false;
        }

        if (FaceToTarget)
        {
            Zolmo.Forward(Trans, target.Position - Position, FaceToDuration);
        }

        if (SwitchCamera && !IsComputerPlayer(target))
        {
            Camera?.Switch(EnterCamera, Player?.RendererTrans, null);
        }

        if (EnableDock && DockTrans.IsAlive())
        {
            Transform targetTrans = target.Trans;
            Zolmo.Position(targetTrans, DockTrans!.Position, DockDuration);
            Zolmo.EulerAngles(targetTrans, DockTrans.EulerAngles, DockDuration, SpaceMode.World, AngleMode.Clamp360);
            Zolmo.Scale(targetTrans, DockTrans.LocalScale, DockDuration);
        }

        if (DeActiveRender && RendererTrans.IsAlive())
        {
            RendererTrans!.SceneObject.SetActive(false);
        }

        foreach (Guide guide in GuideList)
        {
            if (guide.IsAlive() && !guide.IsComplete && guide.CheckShow())
            {
                guide.Complete();
            }
        }

        return true;
    }

    /// <summary>After every entry: a despawn in Effect mode, or in any despawning mode once the item is used up.</summary>
    public virtual void AfterEnter()
    {
        if (DeSpawnMode == ItemDeSpawnMode.Effect || (DeSpawnMode != ItemDeSpawnMode.None && !Active))
        {
            DeSpawn();
        }
    }

    /// <summary>Counts the effect.</summary>
    public virtual void BeforeEffect(TTarget target) => EffectCounter++;

    /// <summary>The kind's effect on <paramref name="target"/>.</summary>
    public abstract void OnTargetEffect(TTarget target);

    public virtual void OnTargetEnter(TTarget target)
    {
    }

    public virtual void OnTargetStay(TTarget target)
    {
    }

    /// <summary>Before the exit hooks: the exit camera (not for computer-controlled players).</summary>
    public virtual void BeforeExit<T>(T target)
        where T : TTarget
    {
        if (SwitchCamera && !IsComputerPlayer(target))
        {
            Camera?.Switch(ExitCamera, Player?.RendererTrans, null);
        }
    }

    public virtual void OnTargetExit(TTarget target)
    {
    }

    private static bool IsComputerPlayer(GameEntity target) => target is Player { IsAI: true };

    private static void AddConditionTypes(List<Type> types, Assembly assembly)
    {
        Type[] candidates;
        try
        {
            candidates = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            candidates = Array.FindAll(error.Types, static t => t is not null)!;
        }

        foreach (Type type in candidates)
        {
            if (!type.IsAbstract && !type.ContainsGenericParameters && typeof(ConditionBase<TTarget>).IsAssignableFrom(type) && !types.Contains(type))
            {
                types.Add(type);
            }
        }
    }

    private bool LimitReached() => EffectMode switch
    {
        ItemEffectMode.Once => EffectCounter >= 1,
        ItemEffectMode.Count => EffectCount > 0 && EffectCounter >= EffectCount,
        _ => false,
    };
}
