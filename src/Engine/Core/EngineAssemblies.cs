using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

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
    // Main thread only, like the hook look-ups that read it.
    private static readonly Dictionary<Assembly, MethodInfo[]> AttributedCache = new();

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

    /// <summary>
    /// The static methods declared in <paramref name="assembly"/> that carry at least one custom
    /// attribute, in metadata order; the only methods a declared hook can be. Read from the assembly's
    /// metadata (which lists every attribute with its owner), so finding the hooks does not load the
    /// members of every type; an assembly without readable metadata falls back to reflection.
    /// </summary>
    internal static IReadOnlyList<MethodInfo> AttributedStaticMethods(Assembly assembly)
    {
        if (AttributedCache.TryGetValue(assembly, out MethodInfo[]? cached))
        {
            return cached;
        }

        MethodInfo[] found = ReadAttributedStaticMethods(assembly) ?? ReflectAttributedStaticMethods(assembly);
        AttributedCache[assembly] = found;
        return found;
    }

    private static unsafe MethodInfo[]? ReadAttributedStaticMethods(Assembly assembly)
    {
        if (assembly.IsDynamic || !assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            return null;
        }

        var reader = new MetadataReader(blob, length);
        var owners = new SortedSet<int>();
        foreach (CustomAttributeHandle handle in reader.CustomAttributes)
        {
            EntityHandle parent = reader.GetCustomAttribute(handle).Parent;
            if (parent.Kind == HandleKind.MethodDefinition)
            {
                MethodDefinition method = reader.GetMethodDefinition((MethodDefinitionHandle)parent);
                if ((method.Attributes & MethodAttributes.Static) != 0)
                {
                    owners.Add(MetadataTokens.GetToken(parent));
                }
            }
        }

        var found = new List<MethodInfo>(owners.Count);
        Module module = assembly.ManifestModule;
        foreach (int token in owners)
        {
            try
            {
                if (module.ResolveMethod(token) is MethodInfo method && method.DeclaringType is not null)
                {
                    found.Add(method);
                }
            }
            catch (Exception error) when (error is TypeLoadException or System.IO.FileNotFoundException or System.IO.FileLoadException or BadImageFormatException or ArgumentException)
            {
                // A method of a type that cannot be loaded is one reflection would not list either.
            }
        }

        return found.ToArray();
    }

    private static MethodInfo[] ReflectAttributedStaticMethods(Assembly assembly)
    {
        var found = new List<MethodInfo>();
        foreach (Type type in TypesOf(assembly))
        {
            foreach (MethodInfo method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.CustomAttributes.Any())
                {
                    found.Add(method);
                }
            }
        }

        return found.ToArray();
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
