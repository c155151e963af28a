using System;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>
/// Starts every declared module (<see cref="EngineModuleAttribute"/>) once per process. The first call
/// looks through the engine and every assembly that references it (loading referenced ones, as the
/// other declarations are found); later calls only look at assemblies loaded since, so a plugin loaded
/// late still starts before the next reset. Hosts call <see cref="EnsureStarted"/> when they start;
/// <see cref="EngineReset.ResetAll"/>, scene boot and the first resource load call it too, so nothing
/// depends on which type a program happens to touch first. Main thread only.
/// </summary>
public static class EngineModules
{
    private static readonly HashSet<Assembly> Examined = new();
    private static readonly HashSet<Type> Started = new();
    private static readonly List<Type> StartOrder = new();
    private static bool _starting;
    private static bool _walkedReferences;

    /// <summary>The module start types that have run, in the order they ran.</summary>
    public static IReadOnlyList<Type> StartedModules => StartOrder;

    /// <summary>Starts the declared modules that have not started yet.</summary>
    public static void EnsureStarted()
    {
        // A module's start may touch a type whose first use asks for the modules again.
        if (_starting)
        {
            return;
        }

        _starting = true;
        try
        {
            var pending = new List<EngineModuleAttribute>();
            IEnumerable<Assembly> assemblies = _walkedReferences ? AppDomain.CurrentDomain.GetAssemblies() : EngineAssemblies.All();
            _walkedReferences = true;
            foreach (Assembly assembly in assemblies)
            {
                if (assembly.IsDynamic || !Examined.Add(assembly))
                {
                    continue;
                }

                foreach (EngineModuleAttribute declared in assembly.GetCustomAttributes<EngineModuleAttribute>())
                {
                    pending.Add(declared);
                }
            }

            pending.Sort(static (a, b) =>
            {
                int byOrder = a.Order.CompareTo(b.Order);
                return byOrder != 0 ? byOrder : string.CompareOrdinal(a.ModuleType.FullName, b.ModuleType.FullName);
            });
            foreach (EngineModuleAttribute declared in pending)
            {
                Start(declared.ModuleType);
            }
        }
        finally
        {
            _starting = false;
        }
    }

    private static void Start(Type moduleType)
    {
        if (!Started.Add(moduleType))
        {
            return;
        }

        if (!typeof(IEngineModule).IsAssignableFrom(moduleType) || moduleType.IsAbstract)
        {
            throw new InvalidOperationException("The declared engine module " + moduleType.FullName + " is not a concrete IEngineModule.");
        }

        var module = (IEngineModule)Activator.CreateInstance(moduleType, nonPublic: true)!;
        module.Start();
        StartOrder.Add(moduleType);
    }
}
