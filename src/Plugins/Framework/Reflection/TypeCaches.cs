using System;
using System.Reflection;

namespace Quv.Reflection;

/// <summary>
/// The assemblies loaded in the application, read once and kept. A name that none of them has makes
/// the list be read again once, so an assembly loaded after the first look-up is still found.
/// </summary>
public static class TypeCaches
{
    private static readonly string[] ProjectAssemblyPrefixes = { "Quv", "Brimlo", "Engine" };

    private static Assembly[]? s_assemblies;

    public static Assembly[] Assemblies => s_assemblies ??= AppDomain.CurrentDomain.GetAssemblies();

    /// <summary>The first loaded assembly whose full name is <paramref name="assemblyName"/> (ordinal), else null.</summary>
    public static Assembly? GetAssemblyByName(string? assemblyName)
    {
        if (string.IsNullOrEmpty(assemblyName))
        {
            return null;
        }

        Assembly? found = Find(Assemblies, assemblyName);
        if (found is null)
        {
            s_assemblies = AppDomain.CurrentDomain.GetAssemblies();
            found = Find(s_assemblies, assemblyName);
        }

        return found;
    }

    /// <summary>Whether <paramref name="assembly"/> is one of this project's own (the engine, the framework libraries, the game and their tests).</summary>
    internal static bool IsProjectAssembly(Assembly assembly)
    {
        string? name = assembly.GetName().Name;
        if (name is null)
        {
            return false;
        }

        foreach (string prefix in ProjectAssemblyPrefixes)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static Assembly? Find(Assembly[] assemblies, string assemblyName)
    {
        foreach (Assembly assembly in assemblies)
        {
            if (string.Equals(assembly.FullName, assemblyName, StringComparison.Ordinal))
            {
                return assembly;
            }
        }

        return null;
    }
}
