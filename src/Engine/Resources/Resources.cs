using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;

namespace Engine;

/// <summary>
/// Loads assets by resource path: builders registered in code first, then files under the assets root.
/// </summary>
/// <remarks>
/// <para>A resource path is relative to the assets root, uses '/' between folders, has no extension and
/// is case-sensitive. Rooted paths, '.' and '..' segments, backslashes, drive letters and control
/// characters are refused with a logged error, so no path can reach a file outside the root.</para>
/// <para>Files are found by extension: <c>.json</c> gives a <see cref="DataAsset"/>, <c>.txt</c>,
/// <c>.csv</c> and <c>.bytes</c> a <see cref="TextAsset"/>; other modules add their formats with
/// <see cref="RegisterFileLoader"/> from their module start (see <see cref="EngineReset"/> for how a
/// module declares one), which runs before the first load. Extensions are matched in lower case, in the
/// order the loaders were registered.</para>
/// <para>Every loaded asset is cached under its path, so loading it again gives the same object;
/// <see cref="UnloadUnusedAssets"/> empties the cache. Main thread only.</para>
/// </remarks>
public static class Resources
{
    private static readonly List<FileLoader> FileLoaders = new();
    private static readonly Dictionary<string, List<EngineObject>> Cache = new(StringComparer.Ordinal);
    private static readonly List<Builder> RegisteredBuilders = new();
    private static readonly HashSet<(string Path, Type Type)> Loading = new();
    private static List<Builder>? declaredBuilders;
    private static string? root;

    static Resources()
    {
        AddBuiltInLoaders();

        // The other formats come from their modules' start.
        EngineModules.EnsureStarted();
    }

    /// <summary>The assets folder: <c>assets</c> next to the binaries unless the host sets another.</summary>
    public static string Root
    {
        get => root ??= Path.Combine(AppContext.BaseDirectory, "assets");
        set
        {
            root = Path.GetFullPath(value);
            Cache.Clear();
        }
    }

    /// <summary>
    /// The asset of type <typeparamref name="T"/> at <paramref name="path"/>, or null (logged when the path
    /// is refused). A template asked for by a component type answers with that component of its root.
    /// </summary>
    public static T? Load<T>(string path)
        where T : EngineObject => (T?)Load(path, typeof(T));

    /// <summary>Any asset at <paramref name="path"/>, or null.</summary>
    public static EngineObject? Load(string path) => Load(path, typeof(EngineObject));

    /// <summary>The asset of <paramref name="type"/> at <paramref name="path"/>, or null.</summary>
    public static EngineObject? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        string? problem = ResourcePath.Problem(path, folder: false);
        if (problem is not null)
        {
            Log.Error("Resources refused the path \"" + path + "\": " + problem);
            return null;
        }

        return LoadChecked(path, type);
    }

    /// <summary>
    /// Starts loading the asset at <paramref name="path"/>; the request is done in a later frame, in the
    /// routine pass. A refused path is logged at once and gives a request that finishes without an asset.
    /// </summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : EngineObject => LoadAsync(path, typeof(T));

    /// <summary>Starts loading the asset of <paramref name="type"/> at <paramref name="path"/>.</summary>
    public static ResourceRequest LoadAsync(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        string? problem = ResourcePath.Problem(path, folder: false);
        if (problem is not null)
        {
            Log.Error("Resources refused the path \"" + path + "\": " + problem);
        }

        return new ResourceRequest(path ?? string.Empty, type, refused: problem is not null);
    }

    /// <summary>
    /// Every asset of type <typeparamref name="T"/> in <paramref name="folder"/> and its sub-folders
    /// ("" for all), built ones first, then files, each group in path order.
    /// </summary>
    public static T[] LoadAll<T>(string folder)
        where T : EngineObject => LoadAll(folder, typeof(T)).Cast<T>().ToArray();

    /// <summary>Every asset of <paramref name="type"/> in <paramref name="folder"/> and its sub-folders.</summary>
    public static EngineObject[] LoadAll(string folder, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        string? problem = ResourcePath.Problem(folder, folder: true);
        if (problem is not null)
        {
            Log.Error("Resources refused the folder \"" + folder + "\": " + problem);
            return Array.Empty<EngineObject>();
        }

        string prefix = ResourcePath.Normalise(folder);
        var found = new List<EngineObject>();
        var seen = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        var builtPaths = AllBuilders().Select(builder => builder.Path).Where(path => ResourcePath.IsUnder(path, prefix)).Distinct().OrderBy(path => path, StringComparer.Ordinal);
        foreach (string path in builtPaths.Concat(FilePathsUnder(prefix)))
        {
            EngineObject? asset = LoadChecked(path, type);
            if (asset is not null && seen.Add(asset))
            {
                found.Add(asset);
            }
        }

        return found.ToArray();
    }

    /// <summary>
    /// Why <paramref name="path"/> cannot name a resource (rooted, a '.' or '..' segment, a backslash, a
    /// drive letter, an empty segment, a control character), or null when it can. Callers that take paths
    /// from data (table cells, remote values) reject a bad one with their own message instead of having
    /// the load log an error.
    /// </summary>
    public static string? PathProblem(string? path) => ResourcePath.Problem(path, folder: false);

    /// <summary>Empties the cache: later loads read or build their assets again. Assets still referenced stay usable.</summary>
    public static void UnloadUnusedAssets() => Cache.Clear();

    /// <summary>Adds a builder for <paramref name="path"/>; it is asked before the declared builders and files.</summary>
    public static void RegisterBuilder(string path, Func<EngineObject?> builder) => RegisterBuilder<EngineObject>(path, builder);

    /// <summary>Adds a builder of <typeparamref name="T"/> assets; it is asked only for requests that a <typeparamref name="T"/> can answer.</summary>
    public static void RegisterBuilder<T>(string path, Func<T?> builder)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(builder);
        string? problem = ResourcePath.Problem(path, folder: false);
        if (problem is not null)
        {
            throw new ArgumentException("Invalid resource path \"" + path + "\": " + problem, nameof(path));
        }

        // The newest registration wins, so a test can stand in for a declared builder.
        RegisteredBuilders.Insert(0, new Builder(path, typeof(T), () => builder(), "registered builder"));
        Forget(path);
    }

    /// <summary>
    /// Teaches the loader a file format: files named <c>path + extension</c> are read with
    /// <paramref name="loader"/> (bytes, resource path, requested type) when the request can be answered
    /// by an <paramref name="assetBaseType"/>. Registering the same extension and base type again
    /// replaces the loader.
    /// </summary>
    public static void RegisterFileLoader(string extension, Type assetBaseType, Func<byte[], string, Type, EngineObject?> loader)
    {
        ArgumentException.ThrowIfNullOrEmpty(extension);
        ArgumentNullException.ThrowIfNull(assetBaseType);
        ArgumentNullException.ThrowIfNull(loader);
        if (!typeof(EngineObject).IsAssignableFrom(assetBaseType))
        {
            throw new ArgumentException(assetBaseType.Name + " is not an engine object type", nameof(assetBaseType));
        }

        string normalised = (extension[0] == '.' ? extension : "." + extension).ToLowerInvariant();
        var entry = new FileLoader(normalised, assetBaseType, loader);
        int existing = FileLoaders.FindIndex(candidate => candidate.Extension == normalised && candidate.BaseType == assetBaseType);
        if (existing >= 0)
        {
            FileLoaders[existing] = entry;
        }
        else
        {
            FileLoaders.Add(entry);
        }
    }

    internal static void ResetForTests()
    {
        Cache.Clear();
        RegisteredBuilders.Clear();
        Loading.Clear();
        root = null;

        // Loaders come from module start-up and stay registered for the process, like the declared builders.
    }

    private static EngineObject? LoadChecked(string path, Type type)
    {
        if (Cache.TryGetValue(path, out List<EngineObject>? cached))
        {
            for (int i = cached.Count - 1; i >= 0; i--)
            {
                if (cached[i].IsMissing())
                {
                    cached.RemoveAt(i);
                }
                else if (Answer(cached[i], type) is EngineObject answer)
                {
                    return answer;
                }
            }
        }

        // A data file that refers to itself (directly or through others) would load forever.
        if (!Loading.Add((path, type)))
        {
            Log.Error("Resources: \"" + path + "\" refers back to itself while it is loading; the reference is left empty");
            return null;
        }

        try
        {
            foreach (Builder builder in AllBuilders())
            {
                if (builder.Path != path || !Fits(builder.DeclaredType, type))
                {
                    continue;
                }

                EngineObject? built = Run(builder);
                if (built is not null)
                {
                    Remember(path, built);
                    if (Answer(built, type) is EngineObject answer)
                    {
                        return answer;
                    }
                }
            }

            return LoadFile(path, type);
        }
        finally
        {
            Loading.Remove((path, type));
        }
    }

    private static EngineObject? LoadFile(string path, Type type)
    {
        int slash = path.LastIndexOf('/');
        string folder = Path.Combine(Root, slash < 0 ? string.Empty : path[..slash].Replace('/', Path.DirectorySeparatorChar));
        string name = slash < 0 ? path : path[(slash + 1)..];
        if (!Directory.Exists(folder) || !IsInsideRoot(folder))
        {
            return null;
        }

        foreach (FileLoader loader in FileLoaders)
        {
            if (!Fits(loader.BaseType, type))
            {
                continue;
            }

            string file = Path.Combine(folder, name + loader.Extension);
            if (!File.Exists(file) || !HasExactCase(file))
            {
                continue;
            }

            EngineObject? asset;
            try
            {
                asset = loader.Load(File.ReadAllBytes(file), path, type);
            }
            catch (Exception error)
            {
                Log.Error("Resources could not load \"" + path + "\" from " + file + ": " + error.Message);
                continue;
            }

            if (asset is null)
            {
                continue;
            }

            if (asset.Name.Length == 0)
            {
                asset.Name = name;
            }

            Remember(path, asset);
            if (type.IsInstanceOfType(asset))
            {
                return asset;
            }
        }

        return null;
    }

    private static IEnumerable<string> FilePathsUnder(string prefix)
    {
        string folder = Path.Combine(Root, prefix.Replace('/', Path.DirectorySeparatorChar));
        if (!Directory.Exists(folder) || !IsInsideRoot(folder))
        {
            return Array.Empty<string>();
        }

        var extensions = new HashSet<string>(FileLoaders.Select(loader => loader.Extension), StringComparer.Ordinal);
        string rootWithSeparator = Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, MatchCasing = MatchCasing.CaseSensitive })
            .Where(file => extensions.Contains(Path.GetExtension(file)))
            .Select(file => Path.ChangeExtension(file, null)[rootWithSeparator.Length..].Replace(Path.DirectorySeparatorChar, '/'))
            .Where(path => ResourcePath.Problem(path, folder: false) is null)
            .Distinct(StringComparer.Ordinal)
            .OrderBy(path => path, StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Whether an asset of type <paramref name="offered"/> may answer a request for <paramref name="requested"/>.</summary>
    private static bool Fits(Type offered, Type requested) =>
        requested.IsAssignableFrom(offered) || offered.IsAssignableFrom(requested)
        || (typeof(Component).IsAssignableFrom(requested) && (offered == typeof(SceneObject) || offered.IsAssignableFrom(typeof(SceneObject))));

    /// <summary>The asset itself when it is of the requested type; for a template asked for a component type, that component of its root.</summary>
    private static EngineObject? Answer(EngineObject asset, Type type)
    {
        if (type.IsInstanceOfType(asset))
        {
            return asset;
        }

        return asset is SceneObject root && typeof(Component).IsAssignableFrom(type) ? root.GetComponent(type) : null;
    }

    private static EngineObject? Run(Builder builder)
    {
        try
        {
            // Objects the builder makes form templates: they belong to no scene and never run.
            using (Template.BeginBuild())
            {
                return builder.Build();
            }
        }
        catch (Exception error)
        {
            Exception cause = error is TargetInvocationException { InnerException: Exception inner } ? inner : error;
            Log.Error("The " + builder.Source + " of \"" + builder.Path + "\" failed: " + cause);
            return null;
        }
    }

    private static void Remember(string path, EngineObject asset)
    {
        if (!Cache.TryGetValue(path, out List<EngineObject>? list))
        {
            list = new List<EngineObject>(1);
            Cache[path] = list;
        }

        list.Add(asset);
    }

    private static void Forget(string path) => Cache.Remove(path);

    private static IEnumerable<Builder> AllBuilders() => RegisteredBuilders.Concat(declaredBuilders ??= FindDeclaredBuilders());

    private static List<Builder> FindDeclaredBuilders()
    {
        var found = new List<Builder>();
        // The static methods that carry attributes, by class name (a class's own in metadata order).
        IEnumerable<MethodInfo> candidates = EngineAssemblies.All()
            .SelectMany(EngineAssemblies.AttributedStaticMethods)
            .OrderBy(method => method.DeclaringType!.FullName, StringComparer.Ordinal);
        foreach (MethodInfo method in candidates)
        {
            Type type = method.DeclaringType!;
            {
                foreach (ResourceBuilderAttribute declared in method.GetCustomAttributes<ResourceBuilderAttribute>(false))
                {
                    string where = type.FullName + "." + method.Name;
                    string? problem = ResourcePath.Problem(declared.Path, folder: false);
                    if (problem is not null)
                    {
                        Log.Error("Resource builder " + where + " has an invalid path \"" + declared.Path + "\": " + problem);
                        continue;
                    }

                    if (method.GetParameters().Length != 0 || !typeof(EngineObject).IsAssignableFrom(method.ReturnType) || method.ContainsGenericParameters)
                    {
                        Log.Error("Resource builder " + where + " must be a static method without parameters that returns an engine object");
                        continue;
                    }

                    found.Add(new Builder(declared.Path, method.ReturnType, () => (EngineObject?)method.Invoke(null, null), "resource builder " + where));
                }
            }
        }

        return found;
    }

    private static bool IsInsideRoot(string fullPath)
    {
        string normalisedRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Root));
        string normalised = Path.TrimEndingDirectorySeparator(Path.GetFullPath(fullPath));
        return normalised == normalisedRoot || normalised.StartsWith(normalisedRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    /// <summary>On file systems that ignore case, checks that every segment below the root is spelled as asked.</summary>
    private static bool HasExactCase(string file)
    {
        if (OperatingSystem.IsLinux())
        {
            return true;
        }

        string current = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Root));
        string relative = Path.GetRelativePath(current, file);
        foreach (string segment in relative.Split(Path.DirectorySeparatorChar))
        {
            string? exact = Directory.EnumerateFileSystemEntries(current, segment, new EnumerationOptions { MatchCasing = MatchCasing.CaseSensitive }).FirstOrDefault();
            if (exact is null)
            {
                return false;
            }

            current = exact;
        }

        return true;
    }

    private static void AddBuiltInLoaders()
    {
        RegisterFileLoader(".json", typeof(DataAsset), DataAssetReader.Read);
        foreach (string extension in new[] { ".txt", ".csv", ".bytes" })
        {
            RegisterFileLoader(extension, typeof(TextAsset), (bytes, _, _) => new TextAsset(bytes));
        }
    }

    private sealed record Builder(string Path, Type DeclaredType, Func<EngineObject?> Build, string Source);

    private sealed record FileLoader(string Extension, Type BaseType, Func<byte[], string, Type, EngineObject?> Load);
}
