using System;
using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Quv.Extension;
using Quv.Physical;

namespace Quv.Frame;

/// <summary>
/// Base of the template's scene items: the pieces of a template level that react when something
/// touches them (coins, gates, pads, pick-ups). An item spawns its visible model under
/// <see cref="GameEntity.RendererTrans"/>, finds its trigger colliders and owns its effect entries;
/// <see cref="ItemBase{TTarget}"/> turns the trigger contacts into the enter, stay and exit life
/// cycle. Item kinds override <see cref="Refresh"/> to show their configured values, which a level's
/// property initializers may have just changed.
/// </summary>
/// <remarks>
/// <para><see cref="Init"/> makes the item ready and may be called again to put a used or despawned
/// item back into play (it joins the level's registry again only with the level's next gathering).
/// It switches the item's object on first: the wiring of a never-shown item and the colliders of its
/// children exist only once it is active.</para>
/// <para>An item in <see cref="ItemEffectMode.Stay"/> needs an <see cref="EffectInterval"/> above 0;
/// a smaller one is raised to <see cref="ShortestEffectInterval"/> at <see cref="Init"/> and logged as
/// an error, so a stay never spins.</para>
/// <para>Main thread only; the physics reports its contacts inside the fixed steps.</para>
/// </remarks>
public class ItemBase : GameEntity, IEntityPropertyRefresh
{
    /// <summary>The interval a Stay item falls back to when its own is 0 or less.</summary>
    public const float ShortestEffectInterval = 0.01f;

    /// <summary>Editor display switch; nothing reads it at run time.</summary>
    public bool ShowIndexLabels;

    /// <summary>Layers whose colliders can trigger the item; empty (nothing triggers it) until set, see <see cref="Reset"/>.</summary>
    public LayerMask LayerMask;

    public ItemDeSpawnMode DeSpawnMode = ItemDeSpawnMode.Effect;

    public ItemEffectMode EffectMode = ItemEffectMode.Once;

    /// <summary>The limit of effects in <see cref="ItemEffectMode.Count"/> mode; 0 or less: no limit.</summary>
    public int EffectCount = 1;

    /// <summary>Seconds between repeated effects in <see cref="ItemEffectMode.Stay"/> mode; must be above 0.</summary>
    public float EffectInterval = 1f;

    /// <summary>Whether <see cref="Init"/> removes the earlier contact callbacks from the colliders before hooking them again.</summary>
    public bool ClearTrigger = true;

    /// <summary>Models spawned under <see cref="GameEntity.RendererTrans"/> at <see cref="Init"/>.</summary>
    public List<SceneObject> RenderTemplates = new();

    /// <summary>One of these, drawn at random, is spawned as well.</summary>
    public List<SceneObject> RenderRandomTemplates = new();

    /// <summary>Index into the selected entry of the item-group store, whose template is spawned as well; −1 for none.</summary>
    public int ItemGroupIndex = -1;

    public List<GameEffectActive> ActiveObjectList = new();
    public List<GameEffectItem> ActiveItemList = new();
    public List<GameEffectFx> FxList = new();
    public List<GameEffectTweenPlayer> TweenPlayerList = new();
    public List<GameEffectAnimator> AnimatorList = new();
    public List<GameEffectSubEffect> GameEffectList = new();
    public List<GameEffectAudio> AudioList = new();
    public List<GameEffectVibration> VibrationList = new();

    /// <summary>Hide <see cref="GameEntity.RendererTrans"/> when an entry takes effect (the item itself when it has no renderer child).</summary>
    public bool DeActiveRender;

    /// <summary>Turn the item towards the target on entry, over <see cref="FaceToDuration"/>.</summary>
    public bool FaceToTarget;
    public float FaceToDuration;

    /// <summary>Switch the virtual camera to <see cref="EnterCamera"/> on entry and to <see cref="ExitCamera"/> on exit (not for computer-controlled players).</summary>
    public bool SwitchCamera;
    public CameraReference EnterCamera = new();
    public CameraReference ExitCamera = new();

    /// <summary>Pull the target onto <see cref="DockTrans"/>'s pose on entry, over <see cref="DockDuration"/>.</summary>
    public bool EnableDock;
    public Transform? DockTrans;
    public float DockDuration = 0.5f;

    /// <summary>Template guide steps an entry completes (those that show and are not complete yet).</summary>
    public List<Guide> GuideList = new();

    public List<GameEffectCallback> CallbackList = new();

    /// <summary>Runtime: the trigger colliders found at <see cref="Init"/> (on active objects only).</summary>
    [NonSerialized]
    public List<Collider> ColliderList = new();

    /// <summary>Runtime: the contact listener of each of them.</summary>
    [NonSerialized]
    public List<ColliderListener> ColliderListeners = new();

    /// <summary>Whether entries may take effect; effect bundles switch it (see <see cref="GameEffectItem"/>).</summary>
    public bool Active;

    /// <summary>Runtime: the spawned model copies.</summary>
    [NonSerialized]
    public List<SceneObject> RenderInstanceList = new();

    /// <summary>Runtime: the items below this one, filled by <see cref="ItemTemplateSpawner"/>.</summary>
    [NonSerialized]
    public List<ItemBase> SubItems = new();

    /// <summary>Runtime: effects taken since <see cref="Init"/>.</summary>
    [NonSerialized]
    public int EffectCounter;

    /// <summary>Runtime: zeroed by <see cref="Init"/>; kept for kinds that time themselves.</summary>
    [NonSerialized]
    public float EffectTimer;

    /// <summary>Runtime: time gathered towards the next stay effect.</summary>
    [NonSerialized]
    public float EffectIntervalTimer;

    /// <summary>Runtime: every effect entry of the item, in field order, gathered when the component is created.</summary>
    [NonSerialized]
    public List<GameEffectBase> TriggerList = new();

    [NonSerialized]
    private Type? _targetType;

    /// <summary>The class of entity the item reacts to; <see cref="ItemBase{TTarget}"/> answers its type argument.</summary>
    public virtual Type? TargetType
    {
        get => _targetType;
        set => _targetType = value;
    }

    /// <summary>
    /// The layers a reset item listens to: the layer named "Player" when the game names one, else the
    /// layer the template player stands on ("Default").
    /// </summary>
    public static LayerMask PlayerLayerMask
    {
        get
        {
            int player = LayerMask.NameToLayer("Player");
            return 1 << (player >= 0 ? player : 0);
        }
    }

    /// <summary>Makes the item ready: models spawned, colliders found, the object shown, entries initialised, counters zero, <see cref="Active"/> on.</summary>
    public virtual void Init()
    {
        if (EffectMode == ItemEffectMode.Stay && !(EffectInterval > 0f))
        {
            Error("EffectInterval " + EffectInterval.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not above 0 in Stay mode: " + ShortestEffectInterval.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s is used");
            EffectInterval = ShortestEffectInterval;
        }

        SceneObject.SetActive(true);
        InitRenderer();
        CacheComponents();
        RendererTrans?.SceneObject.SetActive(true);
        InitTriggerList(TriggerList);
        EffectCounter = 0;
        EffectTimer = 0f;
        EffectIntervalTimer = 0f;
        Active = true;
    }

    /// <summary>Returns the models still shown to the pool "Game" and spawns the configured ones anew.</summary>
    public virtual void InitRenderer()
    {
        Transform? parent = RendererTrans;
        Quv.Pool.EntityPool? pool = GamePool;
        foreach (SceneObject copy in RenderInstanceList)
        {
            if (copy.IsAlive() && copy.ActiveSelf && parent is not null && ReferenceEquals(copy.Transform.Parent, parent))
            {
                pool?.DeSpawn(copy);
            }
        }

        RenderInstanceList.Clear();
        if (pool is null)
        {
            return;
        }

        foreach (SceneObject template in RenderTemplates)
        {
            SpawnRender(pool, template, parent);
        }

        if (RenderRandomTemplates.Count > 0)
        {
            SpawnRender(pool, RenderRandomTemplates.Random(), parent);
        }

        if (ItemGroupIndex >= 0)
        {
            SpawnRender(pool, ItemGroupSetting.Ins?.CurrentSelectData?[ItemGroupIndex], parent);
        }
    }

    /// <summary>Finds the item's trigger colliders (on its object and its active descendants); kinds hook them.</summary>
    public virtual void CacheComponents()
    {
        SceneObject.GetComponentsInChildren(false, ColliderList);
        for (int i = ColliderList.Count - 1; i >= 0; i--)
        {
            if (!ColliderList[i].IsTrigger)
            {
                ColliderList.RemoveAt(i);
            }
        }

        ColliderListeners = new List<ColliderListener>();
    }

    /// <summary>Removes the item from play: inactive, out of the current level's registry, its models back to the pool "Game", its object hidden (the item itself is not pooled).</summary>
    public virtual void DeSpawn()
    {
        Active = false;
        CurrentLevel?.RemoveItem(this);
        Quv.Pool.EntityPool? pool = GamePool;
        foreach (SceneObject copy in RenderInstanceList)
        {
            pool?.DeSpawn(copy);
        }

        SceneObject.SetActive(false);
    }

    /// <summary>Re-reads the item's configured values into its display; nothing here.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>Editor reset: the item listens to the player's layer (<see cref="PlayerLayerMask"/>).</summary>
    public virtual void Reset() => LayerMask = PlayerLayerMask;

    /// <summary>Runs <paramref name="action"/> on the item's effect entries.</summary>
    public virtual void ProcessTrigger(Action<List<GameEffectBase>> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        action(TriggerList);
    }

    /// <summary>Puts every entry of <paramref name="list"/> into its starting state, played by this item with no other party.</summary>
    public virtual void InitTriggerList(List<GameEffectBase> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = 0; i < list.Count; i++)
        {
            list[i]?.Init(this, null);
        }
    }

    /// <summary>Plays the item's entries of <paramref name="mode"/> with <paramref name="target"/> as the other party.</summary>
    public virtual void ExecuteTriggerList<T>(GameEffectTriggerMode mode, T? target)
        where T : GameEntity => ExecuteTriggerList(TriggerList, mode, target);

    /// <summary>Plays the entries of <paramref name="list"/> whose mode is <paramref name="mode"/>, in list order.</summary>
    public virtual void ExecuteTriggerList<T>(List<GameEffectBase> list, GameEffectTriggerMode mode, T? target)
        where T : GameEntity
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = 0; i < list.Count; i++)
        {
            GameEffectBase? trigger = list[i];
            if (trigger is not null && trigger.Mode == mode)
            {
                trigger.Other = target;
                trigger.Play(this, target);
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        TriggerList.Clear();
        AutoCacheSubClassList(TriggerList);
    }

    private void SpawnRender(Quv.Pool.EntityPool pool, SceneObject? template, Transform? parent)
    {
        if (template.IsAlive())
        {
            RenderInstanceList.Add(pool.Spawn(template!, parent, Vector3.Zero));
        }
    }
}
