using Engine;

namespace Quv.Singleton;

/// <summary>
/// Gives a script component class exactly one reachable instance: <see cref="Ins"/> finds it or makes
/// it on demand on a hidden scene object kept across scene loads.
/// </summary>
/// <remarks>
/// <para>Only the application's quit sets <see cref="IsAppQuiting"/> (through the quit callback, or the
/// application's own quitting state), so late callers during shutdown get nothing instead of a new
/// instance. Destroying an instance for any other reason, such as a scene-placed singleton going with
/// its scene, only forgets it: the next <see cref="Ins"/> finds or makes another.</para>
/// <para>A root instance is kept across scene loads from its creation. A second instance of the class
/// takes over the registry entry but neither replaces <see cref="Instance"/> nor destroys itself.</para>
/// </remarks>
public abstract class ComponentSingleton<T> : ComponentSingleton
    where T : ComponentSingleton<T>
{
    static ComponentSingleton()
    {
        EngineReset.Register(ResetStatics);
    }

    /// <summary>The cached instance, or missing.</summary>
    public static T? Instance { get; private set; }

    /// <summary>True once the application has started quitting.</summary>
    public static bool IsAppQuiting { get; private set; }

    /// <summary>The instance of <typeparamref name="T"/>, found or made; nothing while the application quits.</summary>
    public static T? Ins
    {
        get
        {
            if (IsAppQuiting || Application.IsQuitting || !Application.IsPlaying)
            {
                return null;
            }

            if (Instance.IsMissing())
            {
                Instance = SingletonManager.GetComponentSingleton<T>();
            }

            return Instance;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Application.IsPlaying && SceneObject.Transform.Parent is null)
        {
            SceneObject.KeepAcrossLoads();
        }

        Type = typeof(T);
        SingletonManager.RegisterComponentSingleton(this);
        if (Instance.IsMissing())
        {
            Instance = (T)this;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        SingletonManager.DeRegisterComponentSingleton(this);
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        IsAppQuiting = true;
    }

    private static void ResetStatics()
    {
        Instance = null;
        IsAppQuiting = false;
    }
}
