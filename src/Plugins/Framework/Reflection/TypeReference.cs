using System;
using System.Reflection;
using Engine;

namespace Quv.Reflection;

/// <summary>
/// A serialisable reference to a type by the full name of its assembly and the type's full name,
/// resolved lazily and cached: a read with unchanged names costs two text comparisons, and a changed
/// name resolves again at the next read.
/// </summary>
/// <remarks>
/// <para>
/// Settings files choose these names, so only types of the project's own assemblies resolve (the
/// engine, the framework libraries and the game), and only those that are, derive from or implement
/// <see cref="BaseType"/> (any type of those assemblies when it is not set). Anything else reads as
/// none and logs one warning per change of names; empty names read as none silently.
/// </para>
/// <para>
/// The conversion from a type stores the type's full name (with its namespace), so a reference made
/// from a type resolves back to it.
/// </para>
/// </remarks>
[Serializable]
public class TypeReference
{
    /// <summary>The full display name of the assembly that holds the type.</summary>
    public string? AssemblyName;

    /// <summary>The type's full name, as looked up in that assembly.</summary>
    public string? TypeName;

    [NonSerialized]
    private Assembly? _cacheAssembly;

    [NonSerialized]
    private string? _cacheAssemblyName;

    [NonSerialized]
    private Type? _cacheType;

    [NonSerialized]
    private string? _cacheTypeName;

    [NonSerialized]
    private string? _typeAssemblyName;

    [NonSerialized]
    private Type? _cacheBaseType;

    [NonSerialized]
    private bool _typeResolved;

    [NonSerialized]
    private bool _assemblyResolved;

    public TypeReference()
    {
    }

    public TypeReference(string? assemblyName, string? typeName)
    {
        AssemblyName = assemblyName;
        TypeName = typeName;
    }

    public TypeReference(string? assemblyName, string? typeName, Type? baseType)
        : this(assemblyName, typeName)
    {
        BaseType = baseType;
    }

    /// <summary>The type the referenced type must be, derive from or implement; none accepts any type of the project's assemblies.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    [Quv.Data.Json.JsonIgnore]
    public Type? BaseType { get; set; }

    /// <summary>The loaded assembly of that full name, or none.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    [Quv.Data.Json.JsonIgnore]
    public Assembly? Assembly
    {
        get
        {
            if (!_assemblyResolved || !string.Equals(_cacheAssemblyName, AssemblyName, StringComparison.Ordinal))
            {
                _cacheAssemblyName = AssemblyName;
                _cacheAssembly = TypeCaches.GetAssemblyByName(AssemblyName);
                _assemblyResolved = true;
            }

            return _cacheAssembly;
        }
    }

    /// <summary>The referenced type, or none when the names do not resolve to an accepted type.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    [Quv.Data.Json.JsonIgnore]
    public Type? Type
    {
        get
        {
            if (_typeResolved
                && string.Equals(_cacheTypeName, TypeName, StringComparison.Ordinal)
                && string.Equals(_typeAssemblyName, AssemblyName, StringComparison.Ordinal)
                && _cacheBaseType == BaseType)
            {
                return _cacheType;
            }

            Assembly? assembly = Assembly;
            _cacheTypeName = TypeName;
            _typeAssemblyName = AssemblyName;
            _cacheBaseType = BaseType;
            _cacheType = Resolve(assembly);
            _typeResolved = true;
            return _cacheType;
        }
    }

    public static implicit operator Type?(TypeReference? reference) => reference?.Type;

    public static implicit operator TypeReference(Type type) => new(type.Assembly.FullName, type.FullName);

    public override string ToString() => TypeName + ", " + AssemblyName;

    private Type? Resolve(Assembly? assembly)
    {
        if (string.IsNullOrEmpty(AssemblyName) && string.IsNullOrEmpty(TypeName))
        {
            return null;
        }

        string problem;
        if (assembly is null)
        {
            problem = "no loaded assembly has that name";
        }
        else if (!TypeCaches.IsProjectAssembly(assembly))
        {
            problem = "the assembly is not one of the project's own";
        }
        else if (string.IsNullOrEmpty(TypeName) || assembly.GetType(TypeName, false) is not { } type)
        {
            problem = "the assembly has no such type";
        }
        else if (BaseType is not null && !BaseType.IsAssignableFrom(type))
        {
            problem = "it is not a " + BaseType.FullName;
        }
        else
        {
            return type;
        }

        Log.Warning("TypeReference: \"" + TypeName + "\" in \"" + AssemblyName + "\" reads as none: " + problem + ".");
        return null;
    }
}
