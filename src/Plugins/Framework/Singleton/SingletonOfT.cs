namespace Quv.Singleton;

/// <summary>
/// A plain singleton made through its non-public constructor without parameters. Constructing an
/// object registers it; <see cref="Ins"/> holds a lock per class, so two threads get the same object.
/// </summary>
public abstract class Singleton<T> : Singleton
    where T : Singleton<T>
{
    private static readonly object InstanceLock = new();
    private static T? instance;

    protected Singleton()
    {
        Type = typeof(T);
        SingletonManager.RegisterSingleton(this);
    }

    /// <summary>The cached object, else the registered one, else a new one.</summary>
    public static T? Ins
    {
        get
        {
            lock (InstanceLock)
            {
                instance ??= SingletonManager.GetSingleton<T>();
                return instance;
            }
        }
    }

    /// <summary>Forgets the cached object; the registry entry stays.</summary>
    public virtual void Dispose()
    {
        lock (InstanceLock)
        {
            instance = null;
        }
    }
}
