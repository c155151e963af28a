namespace Quv.Singleton;

/// <summary>A lazily made object of any <see cref="ISingleton"/> class, always made anew (the registry is not consulted).</summary>
public static class SingletonProperty<T>
    where T : class, ISingleton
{
    private static readonly object InstanceLock = new();
    private static T? instance;

    public static T Ins
    {
        get
        {
            lock (InstanceLock)
            {
                instance ??= SingletonManager.CreateSingleton<T>();
                return instance;
            }
        }
    }

    public static void Dispose()
    {
        lock (InstanceLock)
        {
            instance = null;
        }
    }
}
