using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;

namespace Quv.Singleton;

/// <summary>The registry of live singletons of both kinds, by class.</summary>
/// <remarks>
/// The plain-singleton map is locked: <c>Singleton&lt;T&gt;.Ins</c> may run on any thread, and two
/// classes' locks do not keep each other out of a shared map. Component singletons are main-thread
/// only and their map takes no lock.
/// </remarks>
public static class SingletonManager
{
    private static readonly object PlainLock = new();

    public static Dictionary<Type, Singleton> SingletonDic { get; } = new();

    public static Dictionary<Type, ComponentSingleton> ComponentSingletonDic { get; } = new();

    /// <summary>The registered object of <typeparamref name="T"/> (nothing when it is not a <typeparamref name="T"/>), else a new one.</summary>
    public static T? GetSingleton<T>()
        where T : Singleton
    {
        lock (PlainLock)
        {
            if (SingletonDic.TryGetValue(typeof(T), out Singleton? registered))
            {
                return registered as T;
            }
        }

        return CreateSingleton<T>();
    }

    /// <summary>The registered component of <typeparamref name="T"/> (nothing when it is not a <typeparamref name="T"/>), else one found or made.</summary>
    public static T? GetComponentSingleton<T>()
        where T : ComponentSingleton
    {
        if (ComponentSingletonDic.TryGetValue(typeof(T), out ComponentSingleton? registered) && registered.IsAlive())
        {
            return registered as T;
        }

        return CreateComponentSingleton<T>();
    }

    internal static T CreateSingleton<T>()
        where T : class, ISingleton
    {
        ConstructorInfo? constructor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
        if (constructor is null)
        {
#pragma warning disable CA2201 // the general error with this fixed message is what callers are told to expect
            throw new Exception("Non-Public Constructor() not found! in " + typeof(T).FullName);
#pragma warning restore CA2201
        }

        return (T)constructor.Invoke(null);
    }

    internal static T CreateComponentSingleton<T>()
        where T : ComponentSingleton
    {
        T? found = EngineObject.FindFirst<T>();
        if (found is not null)
        {
            return found;
        }

        return HiddenHost.Create<T>(typeof(T).Name);
    }

    internal static void RegisterSingleton(Singleton singleton)
    {
        lock (PlainLock)
        {
            SingletonDic[singleton.Type!] = singleton;
        }
    }

    internal static void DeRegisterSingleton(Singleton singleton)
    {
        lock (PlainLock)
        {
            SingletonDic.Remove(singleton.Type!);
        }
    }

    internal static void RegisterComponentSingleton(ComponentSingleton singleton)
    {
        if (Application.IsPlaying)
        {
            ComponentSingletonDic[singleton.Type!] = singleton;
        }
    }

    internal static void DeRegisterComponentSingleton(ComponentSingleton singleton)
    {
        if (Application.IsPlaying && singleton.Type is not null)
        {
            ComponentSingletonDic.Remove(singleton.Type);
        }
    }

    internal static void ResetForTests()
    {
        lock (PlainLock)
        {
            SingletonDic.Clear();
        }

        ComponentSingletonDic.Clear();
    }
}
