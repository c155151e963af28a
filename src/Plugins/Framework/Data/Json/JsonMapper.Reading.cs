/*
 * Builds .NET objects from JSON tokens by recursive descent. ReadCurrent looks at the token the
 * reader stands on and hands it to ReadArray, ReadObject or ConvertScalar, and the containers come
 * back to it one level deeper for the values they hold. A TypePlan per type, shared through
 * ReadPlans, carries metadata and the plans of elements and members, so these are looked up once
 * and then reused. Position matters in all of it: ReadValue advances to the value's first token
 * itself, while ReadCurrent expects that token to have been read already.
 */
using System;
using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quv.Data.Json;

public partial class JsonMapper
{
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
            // An end marker gives null just as a JSON null does, so the loops over elements look
            // at reader.Token to tell the two apart. This comes before the depth check so that an
            // empty array at the limit can still be read: its closing bracket arrives with a depth
            // one past the limit.
            case JsonToken.None:
            case JsonToken.PropertyName:
            case JsonToken.ObjectEnd:
            case JsonToken.ArrayEnd:
                return null;
        }

        // Containers pass depth + 1 to what they hold. Without this bound, deeply nested text
        // would exhaust the stack, which ends the process instead of raising an exception a caller
        // can catch.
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

    /// <summary>
    /// Plans are filled in bit by bit as they are used, so all callers should share one for a type;
    /// GetOrAdd drops the spare plan when two threads create one together.
    /// </summary>
    private static TypePlan GetReadPlan(Type type)
    {
        if (ReadPlans.TryGetValue(type, out TypePlan? plan))
        {
            return plan;
        }

        return ReadPlans.GetOrAdd(type, new TypePlan(type));
    }

    /// <summary>
    /// The order of the attempts decides which conversion wins. A value that already fits the
    /// target is returned before any importer is asked, so an object target receives the value as
    /// the reader typed it. Caller importers go before built-in ones, and instType serves only the
    /// error message.
    /// </summary>
    private static object ConvertScalar(object value, JsonToken token, Type instType, Type valueType, JsonReader reader)
    {
        Type jsonType = value.GetType();
        if (valueType == jsonType || valueType.IsAssignableFrom(jsonType))
        {
            return value;
        }

        // The tables are keyed by the type the reader produced and then by the target, so an
        // importer from int is not asked when the text holds a string.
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
                // The text 0.1 gives 0.1 here, where widening the float would give
                // 0.10000000149011612.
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

                // Only the sign is wanted from this second parse: 1e30 ends as decimal.MaxValue
                // and -1e30 as decimal.MinValue.
                return double.Parse(reader.NumberText, NumberStyles.Float, CultureInfo.InvariantCulture) < 0 ? decimal.MinValue : decimal.MaxValue;
            }
        }

        if (BaseImportersTable.TryGetValue(jsonType, out Dictionary<Type, ImporterFunc>? builtIn)
            && builtIn.TryGetValue(valueType, out ImporterFunc? importer))
        {
            return importer(value);
        }

        // The number need not belong to a named member of the enumeration; Enum.ToObject keeps an
        // undefined value as it is.
        if (valueType.IsEnum)
        {
            return Enum.ToObject(valueType, value);
        }

        // The last resort is an implicit conversion operator that the target type declares for the
        // reader's type.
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

    /// <summary>
    /// Here t1 is the target, which must declare the operator, and t2 is the source. Explicit
    /// operators and operators declared by the source type are not considered. A failed search is
    /// stored as null, so TryGetValue succeeds for it next time and the methods are not scanned
    /// again.
    /// </summary>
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

    /// <summary>
    /// The length of an array is known only at its closing bracket, so elements are gathered first
    /// and copied afterwards. Arrays of int and of reference types have pooled paths of their own;
    /// arrays of other value types are gathered boxed in a list. Any other list type is created by
    /// its plan and filled directly.
    /// </summary>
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
            // A null in the text leaves the token at Null and is added as an element, so [1, null]
            // gives two. Only a closing bracket or a None token ends the loop.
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
        // Rent may return more than 64 places, so growth is judged by buffer.Length, and only the
        // first count places hold numbers of this array.
        int[] buffer = ArrayPool<int>.Shared.Rent(64);
        int count = 0;
        try
        {
            // TryReadInt32 goes past ReadCurrent and its depth check, so it is allowed only where
            // an element at depth + 1 would pass. With a limit of 10, an array at depth 9 may use
            // it; one at depth 10 goes through ReadCurrent, which throws at the first element.
            bool typed = depth < MaxNestingDepth;
            while (true)
            {
                // A failed attempt must leave the token unread, because Read takes that same token
                // next.
                if (!typed || !reader.TryReadInt32(out int number))
                {
                    reader.Read();
                    object? item = ReadCurrent(typeof(int), itemPlan, reader, depth + 1);
                    if (item is null && (reader.Token == JsonToken.ArrayEnd || reader.Token == JsonToken.None))
                    {
                        break;
                    }

                    // An importer registered for int returns object and may hand back another
                    // type, so the result is checked before it is unboxed.
                    number = item is int value ? value : throw new InvalidCastException("Can't store " + item?.GetType().FullName + " in an int array");
                }

                // Doubling keeps the number of copies small for long arrays. The old buffer is
                // returned before the variable moves to the larger one, so the finally block
                // returns only the current buffer; returning one twice could give it to two
                // renters at once.
                if (count == buffer.Length)
                {
                    int[] larger = ArrayPool<int>.Shared.Rent(count * 2);
                    buffer.AsSpan(0, count).CopyTo(larger);
                    ArrayPool<int>.Shared.Return(buffer);
                    buffer = larger;
                }

                buffer[count++] = number;
            }

            // The result has to be a copy of exact length, since the buffer goes back to the pool
            // on the way out.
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
                    // The buffer is cleared on return, otherwise the pool would keep the items
                    // reachable after the array itself is gone.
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

    /// <summary>
    /// Tries the quickest way of taking the next member first and falls back step by step: a run of
    /// integers, one integer with its name, the expected name alone, and last whatever token comes,
    /// looked up by name. A step that fails must leave the reader where it stood, because the next
    /// step starts from the same place. A dictionary goes its own way before any member is matched.
    /// </summary>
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
        // Enumerations are set straight from their number only while the caller has registered no
        // importers, since one of those might be meant for the enumeration. Members of type int
        // need no such check: ConvertScalar returns an int that fits before it asks an importer.
        bool enums = typed && !_customImporters;
        int[] runs = enums ? meta.NumberRuns : meta.IntRuns;
        int next = 0;
        while (true)
        {
            // Saved text lists the members in the order they are written, so the member after the
            // last one found is expected first; a run of integer members is read in one step.
            if (typed && next < ordered.Length && runs[next] > 1)
            {
                // The text may hold only part of the run. If 2 of 4 are read, next moves on by 2
                // and the loop tries again from there; if none is read, the single-member steps
                // below take over.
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

                // This takes the name only; the value stays unread for the code after the lookup.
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

                // The name is compared as a span, so no string is built for a known member. An
                // empty name is not looked up by name and counts as unknown unless it is the
                // expected one.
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
                    // The reader's setting decides whether an unknown name is an error. When it is
                    // skipped, next stays as it was, so the same member is expected after it.
                    if (!reader.SkipNonMembers)
                    {
                        throw new JsonException("The type " + valueType + " doesn't have the property '" + NameOf(reader) + "'");
                    }

                    SkipValue(reader);
                    continue;
                }
            }

            // Both ways of finding the member leave the reader between name and value. Taking next
            // from the member found brings the order back into step: with members A, B, C, D and
            // text A, C, D, the miss on B costs one lookup of C, after which D is expected and
            // met.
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
        // The array is reused from run to run, so only its first read places belong to this text;
        // later places may still hold numbers of an earlier record.
        int[] values = _runValues ??= new int[ObjectMetadata.MaxIntRun];
        int read = reader.TryReadInt32Members(meta.Names.AsSpan(next, run), meta.MemberTexts.AsSpan(next, run), values.AsSpan(0, run));
        // The combined setter assigns the whole run from the array, so it is used only when every
        // number was read. After a partial read it would store leftovers, and the members are then
        // set one by one.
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

            // The key is made before the value is read, because reading on replaces the reader's
            // current name.
            object key = MakeKey(meta.KeyType, NameOf(reader));
            object? entry = ReadValue(meta.ElementType ?? typeof(object), reader, depth + 1);
            // Add refuses a key that is already there, and Dictionary throws ArgumentException for
            // it. Keys are compared after conversion, so "1" and "01" collide under an int key.
            dictionary.Add(key, entry);
        }
    }

    private static string NameOf(JsonReader reader) =>
        reader.Value is string text ? text : Convert.ToString(reader.Value, CultureInfo.InvariantCulture) ?? string.Empty;

    /// <summary>The value the reader has just reached, into one member.</summary>
    private static void ReadMember(PropertyMetadata member, object instance, JsonReader reader, int depth)
    {
        Type type = member.Type!;
        // The value is read even when the member has no setter, otherwise the reader would stand
        // in the middle of it when the next name is sought.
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

    /// <summary>
    /// Turns a name into the dictionary's key type: for an int key "12" becomes 12, and for an
    /// enumeration the name is parsed as a member. Numbers follow the invariant culture, as KeyText
    /// writes them. A type that Convert.ChangeType cannot produce from a string makes it throw.
    /// </summary>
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
        // The element type is known only at run time, while FoldSquare needs it as T for a typed
        // copy. The delegate made by reflection is kept per element type, so later arrays skip
        // that cost.
        Func<Array, Array> fold = SquareFolders.GetOrAdd(elementType, type =>
            typeof(JsonMapper).GetMethod(nameof(FoldSquare), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type).CreateDelegate<Func<Array, Array>>());
        return fold(flat);
    }

    private static Array FoldSquare<T>(Array flat)
    {
        var items = (T[])flat;
        // The side is the whole part of the root: 9 items give 3 by 3, with the item at index 5
        // landing in [1, 2]. Items beyond side * side are not copied, and an empty list gives a 0
        // by 0 array.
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
        // Counts the containers still open. For {"a":[1,2]} it goes 1, 2, 1, 0 and the loop ends
        // at the outer brace; a scalar leaves it at 0, so one pass is enough. The loop tests at
        // its end because the first token of the value has not been read yet. It also stops when
        // the reader has nothing more to give.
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
}
