using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Reflection;
using System.Threading;

namespace Quv.Data.Json;

/// <summary>
/// Turns object graphs into JSON text and back by reflection over public members. This is the
/// format of every saved record: an object's members are its public readable properties, then its
/// public fields, in reflection order; lists and arrays are arrays (a rank-2 array flattened row by
/// row); enumerations are numbers; dictionaries are objects keyed by the key's invariant text (an
/// enumeration key by its member name).
/// </summary>
/// <remarks>
/// Reading is stricter than the member list suggests, so that saved text can only ever set what a
/// record exposes for it: static members, constants and read-only fields are recognised but never
/// set. Fractional numbers reach double and decimal members from their original text, so a value
/// such as 0.1 arrives exactly rather than by way of a single-precision float.
/// <para>Saved text lists members in the order they are written, so the member expected next is
/// asked of the reader by name, and a run of integer members in one call; anything else is read
/// token by token. Both ways go through the reader's one grammar, with its errors and limits.</para>
/// </remarks>
public partial class JsonMapper
{
    /// <summary>Deepest value written or read, the root being at depth 0.</summary>
    public const int MaxNestingDepth = 100;

    private static readonly IFormatProvider DatetimeFormat = DateTimeFormatInfo.InvariantInfo;

    private static readonly Dictionary<Type, ExporterFunc> BaseExportersTable = new();
    private static readonly ConcurrentDictionary<Type, ExporterFunc> CustomExportersTable = new();
    private static readonly Dictionary<Type, Dictionary<Type, ImporterFunc>> BaseImportersTable = new();
    private static readonly ConcurrentDictionary<Type, ConcurrentDictionary<Type, ImporterFunc>> CustomImportersTable = new();

    private static readonly ConcurrentDictionary<Type, ArrayMetadata> ArrayMetadataCache = new();
    private static readonly object ArrayMetadataLock = new();
    private static readonly ConcurrentDictionary<Type, ConcurrentDictionary<Type, MethodInfo?>> ConvOps = new();
    private static readonly object ConvOpsLock = new();
    private static readonly ConcurrentDictionary<Type, ObjectMetadata> ObjectMetadataCache = new();
    private static readonly object ObjectMetadataLock = new();
    private static readonly ConcurrentDictionary<Type, PropertyMetadata[]> TypeProperties = new();
    private static readonly object TypePropertiesLock = new();

    private static readonly ConcurrentDictionary<Type, TypePlan> WritePlans = new();
    private static readonly ConcurrentDictionary<Type, TypePlan> ReadPlans = new();

    // Set while callers have converters of their own, which then decide on enumerations as well.
    private static volatile bool _customExporters;
    private static volatile bool _customImporters;

    // Moves on whenever the write plans are dropped, so that a plan remembered outside the table
    // is known to be stale.
    private static int _writeGeneration;

    // Where a run of integer members is gathered on its way between the text and the instance;
    // nothing else happens in between, so one per thread serves every depth.
    [ThreadStatic]
    private static int[]? _runValues;

    private static readonly JsonWriter StaticWriter = new();
    private static readonly object StaticWriterLock = new();

    static JsonMapper()
    {
        RegisterBaseExporters();
        RegisterBaseImporters();
    }

    protected JsonMapper()
    {
    }

    public static string ToJson(object obj, bool pretty)
    {
        ArgumentNullException.ThrowIfNull(obj);
        lock (StaticWriterLock)
        {
            StaticWriter.Reset();
            StaticWriter.PrettyPrint = pretty;
            WriteValue(obj, StaticWriter, 0);
            return StaticWriter.ToString();
        }
    }

    public static void ToJson(object? obj, JsonWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        WriteValue(obj, writer, 0);
    }

    public static T ToObject<T>(string json) => (T)ToObject(typeof(T), new JsonReader(json))!;

    public static T ToObject<T>(TextReader reader) => (T)ToObject(typeof(T), new JsonReader(reader))!;

    public static T ToObject<T>(JsonReader reader) => (T)ToObject(typeof(T), reader)!;

    public static object? ToObject(Type type, string json) => ToObject(type, new JsonReader(json));

    public static object? ToObject(Type type, TextReader reader) => ToObject(type, new JsonReader(reader));

    public static object? ToObject(Type type, JsonReader reader)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(reader);
        return ReadValue(type, reader, 0);
    }

    public static void RegisterExporter<T>(ExporterFunc<T> exporter)
    {
        ArgumentNullException.ThrowIfNull(exporter);
        CustomExportersTable[typeof(T)] = (obj, writer) => exporter((T)obj, writer);
        _customExporters = true;
        Interlocked.Increment(ref _writeGeneration);
        WritePlans.Clear();
    }

    public static void RegisterImporter<TJson, TValue>(ImporterFunc<TJson, TValue> importer)
    {
        ArgumentNullException.ThrowIfNull(importer);
        ConcurrentDictionary<Type, ImporterFunc> inner = CustomImportersTable.GetOrAdd(typeof(TJson), _ => new ConcurrentDictionary<Type, ImporterFunc>());
        inner[typeof(TValue)] = input => importer((TJson)input)!;
        _customImporters = true;
    }

    public static void UnRegisterExporters()
    {
        CustomExportersTable.Clear();
        _customExporters = false;
        Interlocked.Increment(ref _writeGeneration);
        WritePlans.Clear();
    }

    public static void UnRegisterImporters()
    {
        CustomImportersTable.Clear();
        _customImporters = false;
    }
}
