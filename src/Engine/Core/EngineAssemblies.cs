using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Engine;

/// <summary>
/// The assemblies that can declare engine hooks (scene and resource builders, start-up methods, data
/// asset classes): the engine itself and every assembly that references it. Assemblies the program
/// references but has not loaded yet are loaded here, so that a hook in a library the game has not
/// touched before the first scene is still found.
/// </summary>
internal static class EngineAssemblies
{
    private static readonly string EngineName = typeof(EngineObject).Assembly.GetName().Name!;
    private static readonly string[] SkippedPrefixes = { "System", "Microsoft", "netstandard", "mscorlib", "xunit", "testhost", "Newtonsoft", "BenchmarkDotNet", "Raylib", "StbImage", "StbTrueType", "NVorbis" };

    /// <summary>Every engine-related assembly, the engine first, then by name.</summary>
    internal static IReadOnlyList<Assembly> All()
    {
        var found = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        var queue = new Queue<Assembly>();
        IEnumerable<Assembly> starts = AppDomain.CurrentDomain.GetAssemblies();
        Assembly? entry = Assembly.GetEntryAssembly();
        if (entry is not null)
        {
            starts = starts.Append(entry);
        }

        foreach (Assembly assembly in starts)
        {
            Consider(assembly, found, queue);
        }

        while (queue.Count > 0)
        {
            foreach (AssemblyName reference in queue.Dequeue().GetReferencedAssemblies())
            {
                if (reference.Name is null || found.ContainsKey(reference.Name) || IsSkipped(reference.Name))
                {
                    continue;
                }

                try
                {
                    Consider(Assembly.Load(reference), found, queue);
                }
                catch (Exception error) when (error is System.IO.FileNotFoundException or System.IO.FileLoadException or BadImageFormatException)
                {
                    // A reference that is not deployed cannot hold hooks that run here.
                }
            }
        }

        return found.Values
            .OrderBy(assembly => assembly.GetName().Name == EngineName ? 0 : 1)
            .ThenBy(assembly => assembly.GetName().Name, StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>The types of an assembly that could be loaded.</summary>
    internal static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.Where(type => type is not null)!;
        }
    }

    private static void Consider(Assembly assembly, Dictionary<string, Assembly> found, Queue<Assembly> queue)
    {
        string? name = assembly.GetName().Name;
        if (name is null || found.ContainsKey(name) || assembly.IsDynamic || IsSkipped(name))
        {
            return;
        }

        if (name == EngineName || assembly.GetReferencedAssemblies().Any(reference => reference.Name == EngineName))
        {
            found[name] = assembly;
            queue.Enqueue(assembly);
        }
    }

    private static bool IsSkipped(string name)
    {
        foreach (string prefix in SkippedPrefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
