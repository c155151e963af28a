using System;
using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;
using Engine.Rendering;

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
public class JsonMapper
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

    // ---------------------------------------------------------------- writing

    private static void WriteValue(object? obj, JsonWriter writer, int depth)
    {
        TypePlan? hint = null;
        WriteValue(obj, writer, depth, ref hint);
    }

    /// <param name="hint">The plan of the value written last at the same place; values of one
    /// member or one array are nearly always of one type, so this saves the table lookup.</param>
    private static void WriteValue(object? obj, JsonWriter writer, int depth, ref TypePlan? hint)
    {
        if (depth > MaxNestingDepth)
        {
            string typeName = obj is null ? "null" : obj.GetType().FullName ?? obj.GetType().Name;
            throw new JsonException("Max allowed object depth reached while trying to export from type " + typeName);
        }

        if (obj is null)
        {
            writer.Write((string?)null);
            return;
        }

        // The type handle is read straight from the object; the type itself only on a miss.
        TypePlan plan = hint is not null && Type.GetTypeHandle(obj).Equals(hint.Handle) && hint.Generation == _writeGeneration
            ? hint
            : (hint = GetWritePlan(obj.GetType()));
        switch (plan.Shape)
        {
            case TypePlan.ValueShape.Text:
                writer.Write((string)obj);
                return;
            case TypePlan.ValueShape.Single:
                writer.Write((float)obj);
                return;
            case TypePlan.ValueShape.Double:
                writer.Write((double)obj);
                return;
            case TypePlan.ValueShape.Int32:
                writer.Write((int)obj);
                return;
            case TypePlan.ValueShape.Bool:
                writer.Write((bool)obj);
                return;
            case TypePlan.ValueShape.Int64:
                writer.Write((long)obj);
                return;
            case TypePlan.ValueShape.Array:
                WriteArray((Array)obj, writer, depth);
                return;
            case TypePlan.ValueShape.List:
                var list = (IList)obj;
                writer.WriteArrayStart();
                TypePlan? itemHint = null;
                for (int i = 0, count = list.Count; i < count; i++)
                {
                    WriteValue(list[i], writer, depth + 1, ref itemHint);
                }

                writer.WriteArrayEnd();
                return;
            case TypePlan.ValueShape.Dictionary:
                writer.WriteObjectStart();
                TypePlan? entryHint = null;
                foreach (DictionaryEntry entry in (IDictionary)obj)
                {
                    writer.WritePropertyName(KeyText(entry.Key));
                    WriteValue(entry.Value, writer, depth + 1, ref entryHint);
                }

                writer.WriteObjectEnd();
                return;
        }

        switch (plan.Write)
        {
            case TypePlan.WriteKind.Exporter:
                plan.Exporter!(obj, writer);
                return;
            case TypePlan.WriteKind.EnumBits:
                writer.Write(EnumBits(obj, Enum.GetUnderlyingType(plan.Type)));
                return;
            case TypePlan.WriteKind.Enum32:
                writer.Write(Convert.ToInt32(obj, CultureInfo.InvariantCulture));
                return;
        }

        bool scalars = depth < MaxNestingDepth;
        bool enums = scalars && !_customExporters;
        PropertyMetadata[] members = plan.Members!;
        int[] runs = enums ? plan.NumberRuns! : plan.IntRuns!;

        // The bulk of saved records: small objects of integers only, written whole in one step.
        if (scalars && members.Length > 1 && runs[0] == members.Length && writer.CanWriteInt32Object())
        {
            int[] numbers = _runValues ??= new int[ObjectMetadata.MaxIntRun];
            TakeInt32Run(obj, plan, 0, members.Length, enums, numbers);
            writer.WriteInt32Object(plan.MemberTexts, numbers.AsSpan(0, members.Length));
            return;
        }

        writer.WriteObjectStart();
        for (int index = 0; index < members.Length; index++)
        {
            PropertyMetadata member = members[index];
            int run = scalars ? runs[index] : 0;
            if (run > 1)
            {
                WriteInt32Run(obj, plan, index, run, enums, writer);
                index += run - 1;
                continue;
            }

            if (scalars && member.IntGetter is not null)
            {
                writer.WriteProperty(member.Name, member.PlainName, member.IntGetter(obj));
                continue;
            }

            if (enums && member.EnumGetter is not null)
            {
                writer.WriteProperty(member.Name, member.PlainName, member.EnumGetter(obj));
                continue;
            }

            writer.WritePropertyName(member.Name, member.PlainName);
            if (scalars && member.BoolGetter is not null)
            {
                writer.Write(member.BoolGetter(obj));
            }
            else
            {
                TypePlan? memberHint = member.WriteHint;
                WriteValue(member.Getter(obj), writer, depth + 1, ref memberHint);
                member.WriteHint = memberHint;
            }
        }

        writer.WriteObjectEnd();
    }

    /// <summary>A run of integer members (enumerations by number among them) in one step.</summary>
    private static void WriteInt32Run(object obj, TypePlan plan, int index, int run, bool enums, JsonWriter writer)
    {
        int[] numbers = _runValues ??= new int[ObjectMetadata.MaxIntRun];
        TakeInt32Run(obj, plan, index, run, enums, numbers);
        writer.WriteInt32Properties(plan.MemberTexts.AsSpan(index, run), numbers.AsSpan(0, run));
    }

    /// <summary>Takes the values of a run of integer members from the instance.</summary>
    private static void TakeInt32Run(object obj, TypePlan plan, int index, int run, bool enums, int[] numbers)
    {
        Action<object, int[]>? getter = plan.RunGetter(index, run, enums);
        if (getter is not null)
        {
            getter(obj, numbers);
        }
        else
        {
            PropertyMetadata[] members = plan.Members!;
            for (int i = 0; i < run; i++)
            {
                PropertyMetadata number = members[index + i];
                numbers[i] = (number.IntGetter ?? number.EnumGetter)!(obj);
            }
        }
    }

    /// <summary>
    /// Elements in storage order, which is row by row for every rank. Integers and references are
    /// taken straight from the array's storage, so no element is boxed or fetched by reflection.
    /// </summary>
    private static void WriteArray(Array array, JsonWriter writer, int depth)
    {
        writer.WriteArrayStart();
        int length = array.Length;
        Type elementType = array.GetType().GetElementType()!;
        ref byte data = ref MemoryMarshal.GetArrayDataReference(array);
        if (elementType == typeof(int) && depth < MaxNestingDepth)
        {
            ReadOnlySpan<int> numbers = MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<byte, int>(ref data), length);
            foreach (int number in numbers)
            {
                writer.Write(number);
            }
        }
        else if (!elementType.IsValueType)
        {
            ReadOnlySpan<object?> items = MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<byte, object?>(ref data), length);
            TypePlan? itemHint = null;
            foreach (object? item in items)
            {
                WriteValue(item, writer, depth + 1, ref itemHint);
            }
        }
        else
        {
            foreach (object? element in array)
            {
                WriteValue(element, writer, depth + 1);
            }
        }

        writer.WriteArrayEnd();
    }

    /// <summary>Caller exporters, then built-in ones (exact type only), then enumerations, then members.</summary>
    private static TypePlan GetWritePlan(Type type)
    {
        if (WritePlans.TryGetValue(type, out TypePlan? plan))
        {
            return plan;
        }

        // A value with a shape of its own (text, the common numbers, containers) is written by its
        // shape alone; no converter is ever asked about it.
        plan = new TypePlan(type) { Generation = _writeGeneration, Shape = ShapeOf(type) };
        if (plan.Shape != TypePlan.ValueShape.Plan)
        {
            return WritePlans.GetOrAdd(type, plan);
        }

        if (CustomExportersTable.TryGetValue(type, out ExporterFunc? custom))
        {
            plan.Exporter = custom;
        }
        else if (BaseExportersTable.TryGetValue(type, out ExporterFunc? builtIn))
        {
            plan.Exporter = builtIn;
        }
        else if (type.IsEnum)
        {
            Type underlying = Enum.GetUnderlyingType(type);
            bool wide = underlying == typeof(long) || underlying == typeof(uint) || underlying == typeof(ulong);
            plan.Write = wide ? TypePlan.WriteKind.EnumBits : TypePlan.WriteKind.Enum32;
        }
        else
        {
            plan.Write = TypePlan.WriteKind.Members;
            plan.Members = GetTypeProperties(type);
            plan.IntRuns = ObjectMetadata.Runs(plan.Members, member => member.IntGetter is not null);
            plan.NumberRuns = ObjectMetadata.Runs(plan.Members, member => member.IntGetter is not null || member.EnumGetter is not null);
            plan.MemberTexts = [.. plan.Members.Select(member => JsonWriter.MemberText(member.Name))];
        }

        return WritePlans.GetOrAdd(type, plan);
    }

    /// <summary>The kinds of value written the same way whatever converters are registered, in the order they are recognised.</summary>
    private static TypePlan.ValueShape ShapeOf(Type type)
    {
        if (type == typeof(string))
        {
            return TypePlan.ValueShape.Text;
        }

        if (type == typeof(float))
        {
            return TypePlan.ValueShape.Single;
        }

        if (type == typeof(double))
        {
            return TypePlan.ValueShape.Double;
        }

        if (type == typeof(int))
        {
            return TypePlan.ValueShape.Int32;
        }

        if (type == typeof(bool))
        {
            return TypePlan.ValueShape.Bool;
        }

        if (type == typeof(long))
        {
            return TypePlan.ValueShape.Int64;
        }

        if (type.IsArray)
        {
            return TypePlan.ValueShape.Array;
        }

        if (typeof(IList).IsAssignableFrom(type))
        {
            return TypePlan.ValueShape.List;
        }

        return typeof(IDictionary).IsAssignableFrom(type) ? TypePlan.ValueShape.Dictionary : TypePlan.ValueShape.Plan;
    }

    private static ulong EnumBits(object value, Type underlying) =>
        underlying == typeof(long) ? unchecked((ulong)Convert.ToInt64(value, CultureInfo.InvariantCulture)) : Convert.ToUInt64(value, CultureInfo.InvariantCulture);

    private static string KeyText(object key) => key switch
    {
        string text => text,
        Enum member => member.ToString(),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? string.Empty,
    };

    private static PropertyMetadata[] GetTypeProperties(Type type)
    {
        if (TypeProperties.TryGetValue(type, out PropertyMetadata[]? cached))
        {
            return cached;
        }

        var members = new List<PropertyMetadata>();
        foreach (PropertyInfo property in type.GetProperties())
        {
            if (property.Name == "Item" || property.GetIndexParameters().Length > 0 || IsIgnored(property) || !property.CanRead)
            {
                continue;
            }

            bool publicGet = property.GetMethod!.IsPublic;
            members.Add(new PropertyMetadata(property, false, null)
            {
                Getter = MemberAccessors.Getter(property),
                IntGetter = publicGet ? MemberAccessors.IntGetter(property) : null,
                BoolGetter = publicGet ? MemberAccessors.BoolGetter(property) : null,
                EnumGetter = publicGet ? MemberAccessors.EnumGetter(property) : null,
            });
        }

        foreach (FieldInfo field in type.GetFields())
        {
            if (IsIgnored(field))
            {
                continue;
            }

            members.Add(new PropertyMetadata(field, true, null)
            {
                Getter = MemberAccessors.Getter(field),
                IntGetter = MemberAccessors.IntGetter(field),
                BoolGetter = MemberAccessors.BoolGetter(field),
                EnumGetter = MemberAccessors.EnumGetter(field),
            });
        }

        PropertyMetadata[] result = members.ToArray();
        lock (TypePropertiesLock)
        {
            return TypeProperties.GetOrAdd(type, result);
        }
    }

    private static bool IsIgnored(MemberInfo member) =>
        member.IsDefined(typeof(JsonIgnoreAttribute), false) || member.IsDefined(typeof(NonSerializedAttribute), false);

    // ---------------------------------------------------------------- reading

    private static object? ReadValue(Type instType, JsonReader reader, int depth)
    {
        reader.Read();
        return ReadCurrent(instType, reader, depth);
    }

    /// <summary>The value of the token the reader has just read.</summary>
    private static object? ReadCurrent(Type instType, JsonReader reader, int depth) => ReadCurrent(instType, null, reader, depth);

    /// <summary>As above, with the type's read plan when the caller already has it.</summary>
    private static object? ReadCurrent(Type instType, TypePlan? known, JsonReader reader, int depth)
    {
        JsonToken token = reader.Token;
        switch (token)
        {
            case JsonToken.None:
            case JsonToken.PropertyName:
            case JsonToken.ObjectEnd:
            case JsonToken.ArrayEnd:
                return null;
        }

        if (depth > MaxNestingDepth)
        {
            throw new JsonException("Max allowed object depth reached while trying to import into type " + instType.FullName);
        }

        TypePlan plan = known ?? GetReadPlan(instType);
        switch (token)
        {
            case JsonToken.Null:
                if (plan.AcceptsNull)
                {
                    return null;
                }

                throw new JsonException("Can't assign null to an Instance of type " + instType.FullName);
            case JsonToken.ArrayStart:
                return ReadArray(plan, reader, depth);
            case JsonToken.ObjectStart:
                return ReadObject(plan, reader, depth);
            default:
                return ConvertScalar(reader.Value!, token, instType, plan.ValueType, reader);
        }
    }

    private static TypePlan GetReadPlan(Type type)
    {
        if (ReadPlans.TryGetValue(type, out TypePlan? plan))
        {
            return plan;
        }

        return ReadPlans.GetOrAdd(type, new TypePlan(type));
    }

    private static object ConvertScalar(object value, JsonToken token, Type instType, Type valueType, JsonReader reader)
    {
        Type jsonType = value.GetType();
        if (valueType == jsonType || valueType.IsAssignableFrom(jsonType))
        {
            return value;
        }

        if (CustomImportersTable.TryGetValue(jsonType, out ConcurrentDictionary<Type, ImporterFunc>? custom)
            && custom.TryGetValue(valueType, out ImporterFunc? customImporter))
        {
            return customImporter(value);
        }

        if (token == JsonToken.Float || token == JsonToken.Double)
        {
            // The reader typed the number as a float; take doubles and decimals from its text so
            // that no digit is lost on the way through single precision.
            if (valueType == typeof(double))
            {
                return double.Parse(reader.NumberText, NumberStyles.Float, CultureInfo.InvariantCulture);
            }

            if (valueType == typeof(decimal))
            {
                // Beyond the decimal range (a member that used to be a double) the nearest bound
                // keeps the record readable.
                if (decimal.TryParse(reader.NumberText, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal exact))
                {
                    return exact;
                }

                return double.Parse(reader.NumberText, NumberStyles.Float, CultureInfo.InvariantCulture) < 0 ? decimal.MinValue : decimal.MaxValue;
            }
        }

        if (BaseImportersTable.TryGetValue(jsonType, out Dictionary<Type, ImporterFunc>? builtIn)
            && builtIn.TryGetValue(valueType, out ImporterFunc? importer))
        {
            return importer(value);
        }

        if (valueType.IsEnum)
        {
            return Enum.ToObject(valueType, value);
        }

        MethodInfo? conversion = GetConvOp(valueType, jsonType);
        if (conversion is not null)
        {
            return conversion.Invoke(null, new[] { value })!;
        }

        throw new JsonException(string.Format(
            CultureInfo.InvariantCulture,
            "Can't assign value '{0}' (type {1}) to type {2}",
            value,
            jsonType.FullName,
            instType.FullName));
    }

    private static MethodInfo? GetConvOp(Type t1, Type t2)
    {
        ConcurrentDictionary<Type, MethodInfo?> inner;
        if (!ConvOps.TryGetValue(t1, out inner!))
        {
            lock (ConvOpsLock)
            {
                inner = ConvOps.GetOrAdd(t1, _ => new ConcurrentDictionary<Type, MethodInfo?>());
            }
        }

        if (inner.TryGetValue(t2, out MethodInfo? op))
        {
            return op;
        }

        op = null;
        foreach (MethodInfo method in t1.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if (method.Name != "op_Implicit" || method.ReturnType != t1)
            {
                continue;
            }

            ParameterInfo[] parameters = method.GetParameters();
            if (parameters.Length == 1 && parameters[0].ParameterType == t2)
            {
                op = method;
                break;
            }
        }

        lock (ConvOpsLock)
        {
            return inner.GetOrAdd(t2, op);
        }
    }

    private static object ReadArray(TypePlan plan, JsonReader reader, int depth)
    {
        Type instType = plan.Type;
        ArrayMetadata meta = plan.Array ??= GetArrayMetadata(instType);
        if (!meta.IsArray && !meta.IsList)
        {
            throw new JsonException("Type " + instType.FullName + " can't act as an array");
        }

        if (meta.IsArray)
        {
            Type itemType = instType.GetElementType()!;
            TypePlan itemPlan = plan.ElementPlan ??= GetReadPlan(itemType);
            if (itemType == typeof(int))
            {
                return ReadIntArray(itemPlan, reader, depth);
            }

            if (!itemType.IsValueType)
            {
                return ReadReferenceArray(itemPlan, reader, depth);
            }
        }

        IList list;
        Type elementType;
        if (meta.IsArray)
        {
            elementType = instType.GetElementType()!;
            list = new List<object?>();
        }
        else
        {
            list = (IList)plan.Create();
            elementType = meta.ElementType ?? typeof(object);
        }

        TypePlan elementPlan = plan.ElementPlan ??= GetReadPlan(elementType);
        while (true)
        {
            // Lists of records: the next one's opening brace is taken in one step.
            if (!reader.TryReadObjectStart())
            {
                reader.Read();
            }

            object? item = ReadCurrent(elementType, elementPlan, reader, depth + 1);
            if (item is null && (reader.Token == JsonToken.ArrayEnd || reader.Token == JsonToken.None))
            {
                break;
            }

            list.Add(item);
        }

        if (!meta.IsArray)
        {
            return list;
        }

        // One copy with the platform's own unboxing beats a reflective set per element.
        object?[] items = ((List<object?>)list).ToArray();
        Array array = Array.CreateInstance(elementType, items.Length);
        Array.Copy(items, array, items.Length);
        return array;
    }

    /// <summary>An int array, its numbers gathered unboxed in a pooled buffer.</summary>
    private static int[] ReadIntArray(TypePlan itemPlan, JsonReader reader, int depth)
    {
        int[] buffer = ArrayPool<int>.Shared.Rent(64);
        int count = 0;
        try
        {
            bool typed = depth < MaxNestingDepth;
            while (true)
            {
                if (!typed || !reader.TryReadInt32(out int number))
                {
                    reader.Read();
                    object? item = ReadCurrent(typeof(int), itemPlan, reader, depth + 1);
                    if (item is null && (reader.Token == JsonToken.ArrayEnd || reader.Token == JsonToken.None))
                    {
                        break;
                    }

                    number = item is int value ? value : throw new InvalidCastException("Can't store " + item?.GetType().FullName + " in an int array");
                }

                if (count == buffer.Length)
                {
                    int[] larger = ArrayPool<int>.Shared.Rent(count * 2);
                    buffer.AsSpan(0, count).CopyTo(larger);
                    ArrayPool<int>.Shared.Return(buffer);
                    buffer = larger;
                }

                buffer[count++] = number;
            }

            return buffer.AsSpan(0, count).ToArray();
        }
        finally
        {
            ArrayPool<int>.Shared.Return(buffer);
        }
    }

    /// <summary>An array of a reference type, gathered in a pooled buffer and copied once with the platform's type check.</summary>
    private static Array ReadReferenceArray(TypePlan itemPlan, JsonReader reader, int depth)
    {
        object?[] buffer = ArrayPool<object?>.Shared.Rent(64);
        int count = 0;
        try
        {
            while (true)
            {
                if (!reader.TryReadObjectStart())
                {
                    reader.Read();
                }

                object? item = ReadCurrent(itemPlan.Type, itemPlan, reader, depth + 1);
                if (item is null && (reader.Token == JsonToken.ArrayEnd || reader.Token == JsonToken.None))
                {
                    break;
                }

                if (count == buffer.Length)
                {
                    object?[] larger = ArrayPool<object?>.Shared.Rent(count * 2);
                    buffer.AsSpan(0, count).CopyTo(larger);
                    ArrayPool<object?>.Shared.Return(buffer, true);
                    buffer = larger;
                }

                buffer[count++] = item;
            }

            Array array = Array.CreateInstance(itemPlan.Type, count);
            Array.Copy(buffer, array, count);
            return array;
        }
        finally
        {
            ArrayPool<object?>.Shared.Return(buffer, true);
        }
    }

    private static object ReadObject(TypePlan plan, JsonReader reader, int depth)
    {
        Type valueType = plan.ValueType;
        ObjectMetadata meta = plan.Object ??= GetObjectMetadata(valueType);
        object instance = plan.Create();
        if (meta.IsDictionary)
        {
            ReadDictionary(meta, (IDictionary)instance, reader, depth);
            return instance;
        }

        PropertyMetadata[] ordered = meta.Ordered;
        bool typed = depth < MaxNestingDepth;
        bool enums = typed && !_customImporters;
        int[] runs = enums ? meta.NumberRuns : meta.IntRuns;
        int next = 0;
        while (true)
        {
            // Saved text lists the members in the order they are written, so the member after the
            // last one found is expected first; a run of integer members is read in one step.
            if (typed && next < ordered.Length && runs[next] > 1)
            {
                int read = ReadInt32Run(meta, valueType, instance, next, runs[next], enums, reader);
                next += read;
                if (read > 0)
                {
                    if (reader.TryReadObjectEnd())
                    {
                        break;
                    }

                    continue;
                }
            }

            PropertyMetadata? member = null;
            if (next < ordered.Length && ordered[next].PlainName)
            {
                member = ordered[next];
                Action<object, int>? numberSetter = typed ? member.IntSetter ?? (enums ? member.EnumSetter : null) : null;
                if (numberSetter is not null && reader.TryReadInt32Member(member.Name, out int value))
                {
                    numberSetter(instance, value);
                    next++;
                    continue;
                }

                if (!reader.TryReadName(member.Name))
                {
                    member = null;
                }
            }

            if (member is null)
            {
                reader.Read();
                if (reader.Token == JsonToken.ObjectEnd || reader.Token == JsonToken.None)
                {
                    break;
                }

                ReadOnlySpan<char> name = reader.NameSpan;
                if (next < ordered.Length && name.SequenceEqual(ordered[next].Name))
                {
                    member = ordered[next];
                }
                else if (name.Length > 0)
                {
                    meta.ByName.TryGetValue(name, out member);
                }

                if (member is null)
                {
                    if (!reader.SkipNonMembers)
                    {
                        throw new JsonException("The type " + valueType + " doesn't have the property '" + NameOf(reader) + "'");
                    }

                    SkipValue(reader);
                    continue;
                }
            }

            next = member.Index + 1;
            if (typed)
            {
                // The bulk of saved records: integers, enumerations by number and booleans, each
                // set unboxed when the text holds one.
                Action<object, int>? numberSetter = member.IntSetter ?? (enums ? member.EnumSetter : null);
                if (numberSetter is not null && reader.TryReadInt32(out int number))
                {
                    numberSetter(instance, number);
                    continue;
                }

                if (member.BoolSetter is not null && reader.TryReadBoolean(out bool truth))
                {
                    member.BoolSetter(instance, truth);
                    continue;
                }
            }

            reader.Read();
            ReadMember(member, instance, reader, depth);
        }

        return instance;
    }

    /// <summary>The run of integer members from <paramref name="next"/> on, as far as the text holds them: how many were set.</summary>
    private static int ReadInt32Run(ObjectMetadata meta, Type owner, object instance, int next, int run, bool enums, JsonReader reader)
    {
        int[] values = _runValues ??= new int[ObjectMetadata.MaxIntRun];
        int read = reader.TryReadInt32Members(meta.Names.AsSpan(next, run), meta.MemberTexts.AsSpan(next, run), values.AsSpan(0, run));
        Action<object, int[]>? setter = read == run ? meta.RunSetter(owner, next, run, enums) : null;
        if (setter is not null)
        {
            setter(instance, values);
            return read;
        }

        for (int i = 0; i < read; i++)
        {
            PropertyMetadata number = meta.Ordered[next + i];
            (number.IntSetter ?? number.EnumSetter)!(instance, values[i]);
        }

        return read;
    }

    /// <summary>
    /// Every name of a dictionary's text is a key, also one that happens to match a member of the
    /// dictionary type itself ("Count", "Keys").
    /// </summary>
    private static void ReadDictionary(ObjectMetadata meta, IDictionary dictionary, JsonReader reader, int depth)
    {
        while (true)
        {
            reader.Read();
            if (reader.Token == JsonToken.ObjectEnd || reader.Token == JsonToken.None)
            {
                return;
            }

            object key = MakeKey(meta.KeyType, NameOf(reader));
            object? entry = ReadValue(meta.ElementType ?? typeof(object), reader, depth + 1);
            dictionary.Add(key, entry);
        }
    }

    private static string NameOf(JsonReader reader) =>
        reader.Value is string text ? text : Convert.ToString(reader.Value, CultureInfo.InvariantCulture) ?? string.Empty;

    /// <summary>The value the reader has just reached, into one member.</summary>
    private static void ReadMember(PropertyMetadata member, object instance, JsonReader reader, int depth)
    {
        Type type = member.Type!;
        object? value = ReadCurrent(type, member.Plan ??= GetReadPlan(type), reader, depth + 1);
        if (member.Setter is not null)
        {
            if (member.ReshapeSquare && value is Array flat && flat.Rank == 1)
            {
                value = ToSquare(flat, type.GetElementType()!);
            }

            member.Setter(instance, value);
        }
    }

    private static object MakeKey(Type? keyType, string name)
    {
        if (keyType is null || keyType == typeof(string) || keyType == typeof(object))
        {
            return name;
        }

        if (keyType.IsEnum)
        {
            return Enum.Parse(keyType, name);
        }

        return Convert.ChangeType(name, Nullable.GetUnderlyingType(keyType) ?? keyType, CultureInfo.InvariantCulture);
    }

    private static readonly ConcurrentDictionary<Type, Func<Array, Array>> SquareFolders = new();

    private static Array ToSquare(Array flat, Type elementType)
    {
        Func<Array, Array> fold = SquareFolders.GetOrAdd(elementType, type =>
            typeof(JsonMapper).GetMethod(nameof(FoldSquare), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type).CreateDelegate<Func<Array, Array>>());
        return fold(flat);
    }

    private static Array FoldSquare<T>(Array flat)
    {
        var items = (T[])flat;
        int side = (int)Math.Sqrt(items.Length);
        var square = new T[side, side];

        // A rank-2 array is stored row by row, as the flat text lists it.
        Span<T> cells = MemoryMarshal.CreateSpan(ref Unsafe.As<byte, T>(ref MemoryMarshal.GetArrayDataReference(square)), side * side);
        items.AsSpan(0, side * side).CopyTo(cells);
        return square;
    }

    /// <summary>Reads and drops one whole value: a scalar, or a container up to its matching end.</summary>
    private static void SkipValue(JsonReader reader)
    {
        int open = 0;
        do
        {
            if (!reader.Read())
            {
                return;
            }

            switch (reader.Token)
            {
                case JsonToken.ArrayStart:
                case JsonToken.ObjectStart:
                    open++;
                    break;
                case JsonToken.ArrayEnd:
                case JsonToken.ObjectEnd:
                    open--;
                    break;
            }
        }
        while (open > 0);
    }

    private static ArrayMetadata GetArrayMetadata(Type type)
    {
        if (ArrayMetadataCache.TryGetValue(type, out ArrayMetadata cached))
        {
            return cached;
        }

        Type? elementType = null;
        foreach (PropertyInfo property in type.GetProperties())
        {
            if (property.Name != "Item")
            {
                continue;
            }

            ParameterInfo[] parameters = property.GetIndexParameters();
            if (parameters.Length == 1 && parameters[0].ParameterType == typeof(int))
            {
                elementType = property.PropertyType;
            }
        }

        var meta = new ArrayMetadata(elementType, type.IsArray, typeof(IList).IsAssignableFrom(type));
        lock (ArrayMetadataLock)
        {
            return ArrayMetadataCache.GetOrAdd(type, meta);
        }
    }

    private static ObjectMetadata GetObjectMetadata(Type type)
    {
        if (ObjectMetadataCache.TryGetValue(type, out ObjectMetadata? cached))
        {
            return cached;
        }

        Type? elementType = null;
        Type? keyType = null;
        var properties = new Dictionary<string, PropertyMetadata>(StringComparer.Ordinal);
        foreach (PropertyInfo property in type.GetProperties())
        {
            if (property.Name == "Item")
            {
                ParameterInfo[] parameters = property.GetIndexParameters();
                if (parameters.Length == 1)
                {
                    elementType = property.PropertyType;
                    keyType = parameters[0].ParameterType;
                }

                continue;
            }

            if (IsIgnored(property) || property.GetIndexParameters().Length > 0)
            {
                continue;
            }

            MethodInfo? set = property.SetMethod;
            bool settable = set is not null && !set.IsStatic;
            bool publicSet = settable && set!.IsPublic;
            properties.TryAdd(property.Name, new PropertyMetadata(property, false, property.PropertyType)
            {
                Setter = settable ? MemberAccessors.Setter(property) : null,
                IntSetter = publicSet ? MemberAccessors.IntSetter(property) : null,
                BoolSetter = publicSet ? MemberAccessors.BoolSetter(property) : null,
                EnumSetter = publicSet ? MemberAccessors.EnumSetter(property) : null,
                Index = properties.Count,
            });
        }

        foreach (FieldInfo field in type.GetFields())
        {
            if (IsIgnored(field))
            {
                continue;
            }

            bool settable = !field.IsStatic && !field.IsLiteral && !field.IsInitOnly;
            properties.TryAdd(field.Name, new PropertyMetadata(field, true, field.FieldType)
            {
                Setter = settable ? MemberAccessors.Setter(field) : null,
                IntSetter = settable ? MemberAccessors.IntSetter(field) : null,
                BoolSetter = settable ? MemberAccessors.BoolSetter(field) : null,
                EnumSetter = settable ? MemberAccessors.EnumSetter(field) : null,
                Index = properties.Count,
                ReshapeSquare = field.FieldType.IsArray && field.FieldType.GetArrayRank() == 2,
            });
        }

        var meta = new ObjectMetadata(elementType, keyType, typeof(IDictionary).IsAssignableFrom(type), properties);
        lock (ObjectMetadataLock)
        {
            return ObjectMetadataCache.GetOrAdd(type, meta);
        }
    }

    // ---------------------------------------------------------------- built-in converters

    private static void RegisterExporter(Type type, ExporterFunc exporter) => BaseExportersTable[type] = exporter;

    private static void RegisterImporter(Type jsonType, Type valueType, ImporterFunc importer)
    {
        if (!BaseImportersTable.TryGetValue(jsonType, out Dictionary<Type, ImporterFunc>? inner))
        {
            inner = new Dictionary<Type, ImporterFunc>();
            BaseImportersTable[jsonType] = inner;
        }

        inner[valueType] = importer;
    }

    private static void RegisterBaseExporters()
    {
        RegisterExporter(typeof(byte), (obj, writer) => writer.Write((int)(byte)obj));
        RegisterExporter(typeof(sbyte), (obj, writer) => writer.Write((int)(sbyte)obj));
        RegisterExporter(typeof(short), (obj, writer) => writer.Write((int)(short)obj));
        RegisterExporter(typeof(ushort), (obj, writer) => writer.Write((int)(ushort)obj));
        RegisterExporter(typeof(uint), (obj, writer) => writer.Write((ulong)(uint)obj));
        RegisterExporter(typeof(ulong), (obj, writer) => writer.Write((ulong)obj));
        RegisterExporter(typeof(char), (obj, writer) => writer.Write(((char)obj).ToString()));
        RegisterExporter(typeof(DateTime), (obj, writer) => writer.Write(((DateTime)obj).ToString("G", DatetimeFormat)));
        RegisterExporter(typeof(decimal), (obj, writer) => writer.Write((decimal)obj));
        RegisterExporter(typeof(Guid), (obj, writer) => writer.Write(((Guid)obj).ToString()));
        RegisterExporter(typeof(Texture2D), (obj, writer) => writer.Write(TextureJsonCodec.Encode((Texture2D)obj)));
        EngineValueFormats.RegisterExporters(RegisterExporter);
    }

    private static void RegisterBaseImporters()
    {
        RegisterImporter(typeof(int), typeof(byte), input => checked((byte)(int)input));
        RegisterImporter(typeof(int), typeof(sbyte), input => checked((sbyte)(int)input));
        RegisterImporter(typeof(int), typeof(short), input => checked((short)(int)input));
        RegisterImporter(typeof(int), typeof(ushort), input => checked((ushort)(int)input));
        RegisterImporter(typeof(int), typeof(uint), input => checked((uint)(int)input));
        RegisterImporter(typeof(int), typeof(ulong), input => checked((ulong)(int)input));
        RegisterImporter(typeof(int), typeof(long), input => (long)(int)input);
        RegisterImporter(typeof(int), typeof(float), input => (float)(int)input);
        RegisterImporter(typeof(int), typeof(double), input => (double)(int)input);
        RegisterImporter(typeof(double), typeof(decimal), input => (decimal)(double)input);
        RegisterImporter(typeof(long), typeof(uint), input => checked((uint)(long)input));

        // Fractional members of every width accept every fractional token (doubles and decimals
        // from the original text, above), so that no record with a fraction fails to read.
        RegisterImporter(typeof(double), typeof(float), input => (float)(double)input);
        RegisterImporter(typeof(float), typeof(double), input => (double)(float)input);
        RegisterImporter(typeof(float), typeof(decimal), input => (decimal)(float)input);

        RegisterImporter(typeof(string), typeof(char), input => char.Parse((string)input));
        RegisterImporter(typeof(string), typeof(DateTime), input => DateTime.Parse((string)input, DatetimeFormat));
        RegisterImporter(typeof(string), typeof(Guid), input => Guid.Parse((string)input));
        RegisterImporter(typeof(string), typeof(Texture2D), input => TextureJsonCodec.Decode((string)input));
        EngineValueFormats.RegisterImporters((valueType, importer) => RegisterImporter(typeof(string), valueType, importer));
    }
}
