using System.Collections.Generic;
using Engine;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Quv.Events;

namespace Quv.Frame;

/// <summary>
/// Base of every game component. Adds to the event-listening component the scene singletons as
/// accessors, the wiring attributes of its members processed at four moments of its life, coloured
/// logging, effect spawning, per-entity and global time factors, the named pools, the automatic return
/// of pooled members and per-class reflection caches. Its members are grouped by concern in partial
/// units of their own.
/// </summary>
/// <remarks>
/// Creation: time factor 1, own transform, member caches, the OnCreated wiring, the renderer and
/// sub-pool caches, and finally <see cref="RendererTrans"/> falls back to the entity's own transform.
/// Activation and deactivation process their own wiring; deactivation then returns the pooled members.
/// </remarks>
public abstract partial class GameEntity : ComponentListener
{
    /// <summary>Parent for spawned effects: the first object whose name contains "Renderer", else the entity itself.</summary>
    [FindInAllChildFuzzy("Renderer")]
    public Transform? RendererTrans;

    [GetComponentInChildren]
    public Renderer? Renderer;

    [GetComponentInChildren]
    public SkinnedMeshRenderer? SkinnedMeshRenderer;

    [GetComponentInChildren]
    public Rigidbody? Rigidbody;

    [GetComponentInChildren]
    public Collider? Collider;

    [GetComponentInChildren]
    public NavMeshAgent? NavMeshAgent;

    [GetComponentInChildren]
    public Animator? Animator;

    /// <summary>This entity's time factor.</summary>
    public float SelfScale = 1f;

    public Transform Trans = null!;

    /// <summary>Cache of <see cref="GetChildTrans"/>.</summary>
    public Dictionary<string, Transform> ChildTransDic;

    [GetComponent]
    public RectTransform? Rect;

    [GetComponent]
    public Canvas? Canvas;

    [GetComponent]
    public CanvasGroup? CanvasGroup;

    protected GameEntity()
    {
        ChildTransDic = new Dictionary<string, Transform>();
    }

    /// <summary>The global entity time factor: 0 while a rewarded video plays, else 1.</summary>
    public static float GlobalScale { get; set; } = 1f;

    public virtual bool EnableOnCreatedProcessEntityProperty => true;

    public virtual bool EnableOnActivatedProcessEntityProperty => true;

    public virtual bool EnableOnDeactivatedProcessEntityProperty => true;

    public virtual bool EnableOnDestroyedProcessEntityProperty => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        SelfScale = 1f;
        Trans = Transform;
        CacheProperty();
        CacheFiled();
        if (EnableOnCreatedProcessEntityProperty)
        {
            ProcessEntityPropertyAttribute(EntityPropertyMode.OnCreated);
        }

        CacheComponent();
        RendererTrans ??= Trans;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (EnableOnActivatedProcessEntityProperty)
        {
            ProcessEntityPropertyAttribute(EntityPropertyMode.OnActivated);
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (EnableOnDeactivatedProcessEntityProperty)
        {
            ProcessEntityPropertyAttribute(EntityPropertyMode.OnDeactivated);
        }

        DeSpawnSubPoolInstance();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (EnableOnDestroyedProcessEntityProperty)
        {
            ProcessEntityPropertyAttribute(EntityPropertyMode.OnDestroyed);
        }
    }

    /// <summary>The renderer caches, then the pooled members.</summary>
    public virtual void CacheComponent()
    {
        CacheRendererComponent();
        CacheSubPoolInstance();
    }

    /// <summary>Reads the renderers again from the active children.</summary>
    public virtual void CacheRendererComponent()
    {
        Renderer = GetComponentInChildren<Renderer>();
        SkinnedMeshRenderer = GetComponentInChildren<SkinnedMeshRenderer>();
    }

    /// <summary>The cached child of that name; else the direct child (not cached); else a new empty child, cached.</summary>
    public Transform GetChildTrans(string childName)
    {
        if (ChildTransDic.TryGetValue(childName, out Transform? cached))
        {
            return cached;
        }

        for (int i = 0; i < Trans.ChildCount; i++)
        {
            Transform child = Trans.GetChild(i);
            if (child.SceneObject.Name == childName)
            {
                return child;
            }
        }

        var created = new SceneObject(childName);
        created.Transform.SetParent(Trans, false);
        ChildTransDic[childName] = created.Transform;
        return created.Transform;
    }

    /// <summary>Runs the action once under the shared stopwatch and logs its time; answers the milliseconds.</summary>
    public float Test(System.Action action) => Quv.Test.StopwatchUtil.TestOnce(action, true);

    /// <summary>Runs the action; an exception is logged as an error with the message and never escapes.</summary>
    public void TryCatch(System.Action action, string message)
    {
        try
        {
            action();
        }
        catch (System.Exception error)
        {
            Error(message + "\n" + error);
        }
    }
}
