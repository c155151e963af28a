/*
 * Writes an object graph as JSON by recursive descent. WriteValue finds the TypePlan for the
 * value's run-time type, writes text, common numbers and containers by the plan's shape, and
 * otherwise follows the plan to an exporter, an enumeration's number or a list of members.
 * GetWritePlan builds the plans and shares them through WritePlans. A hint passed by reference
 * saves neighbouring values that lookup, and holds only while its generation matches
 * _writeGeneration. Neighbouring integer members are collected in a reused buffer and handed to
 * the writer together.
 */
using System;
using System.Collections;
using System.Globalization;
using System.Linq;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quv.Data.Json;

public partial class JsonMapper
{
    private static void WriteValue(object? obj, JsonWriter writer, int depth)
    {
        TypePlan? hint = null;
        WriteValue(obj, writer, depth, ref hint);
    }

    /// <param name="hint">The plan of the value written last at the same place; values of one
    /// member or one array are nearly always of one type, so this saves the table lookup.</param>
    private static void WriteValue(object? obj, JsonWriter writer, int depth, ref TypePlan? hint)
    {
        // An object that refers back to itself ends here with a JsonException; without the check
        // the recursion would run until the stack is gone.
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
        // The unboxing casts need the exact type, which ShapeOf guarantees by comparing types for
        // equality. A type without a shape of its own matches no case and goes on to the second
        // switch.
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
                // The count is taken once, so the list must keep its length while it is written.
                // The items share one hint, and a lookup is needed only where the type changes
                // from one item to the next.
                for (int i = 0, count = list.Count; i < count; i++)
                {
                    WriteValue(list[i], writer, depth + 1, ref itemHint);
                }

                writer.WriteArrayEnd();
                return;
            case TypePlan.ValueShape.Dictionary:
                writer.WriteObjectStart();
                TypePlan? entryHint = null;
                // Enumerating through IDictionary yields DictionaryEntry also for Dictionary<TKey,
                // TValue>, whose own enumerator yields KeyValuePair.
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

        // The typed getters bypass WriteValue and its depth check, so they are used only where a
        // member at depth + 1 would pass. Otherwise the members go through WriteValue, which
        // throws.
        bool scalars = depth < MaxNestingDepth;
        // A caller's exporter may be meant for an enumeration, so enumerations are written by
        // number directly only while none is registered.
        bool enums = scalars && !_customExporters;
        PropertyMetadata[] members = plan.Members!;
        // An entry tells how many members from that index on can go out as one run: for int, int,
        // string the first entry is 2. When the first entry equals the member count, the object
        // holds nothing but integers. The length test below also keeps the first entry from being
        // read for a type without members.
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
                // The loop adds one itself: a run of 3 at index 2 moves index to 4, and the next
                // pass starts at 5.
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
                // The hint stays with the member after this call, so the next record of the same
                // type starts with it. WriteValue rejects it once the generation has moved on,
                // which keeps a plan with outdated exporters from being used.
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
        // The buffer may be longer than the run and still hold numbers of an earlier one, so the
        // writer is given only the first run places.
        int[] numbers = _runValues ??= new int[ObjectMetadata.MaxIntRun];
        TakeInt32Run(obj, plan, index, run, enums, numbers);
        writer.WriteInt32Properties(plan.MemberTexts.AsSpan(index, run), numbers.AsSpan(0, run));
    }

    /// <summary>Takes the values of a run of integer members from the instance.</summary>
    private static void TakeInt32Run(object obj, TypePlan plan, int index, int run, bool enums, int[] numbers)
    {
        // One combined getter fills the buffer in a single call when the plan can supply it;
        // otherwise each member is asked in turn.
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
                // The predicates in GetWritePlan admit to a run only members that have one of
                // these two getters.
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
        // Length counts the elements of all dimensions, so an int[2, 3] is written as a flat list
        // of six numbers without inner brackets. In a jagged array each row is an element of its
        // own and gets its brackets from WriteValue.
        int length = array.Length;
        Type elementType = array.GetType().GetElementType()!;
        ref byte data = ref MemoryMarshal.GetArrayDataReference(array);
        // Numbers written here do not pass the depth check in WriteValue. At the limit an int
        // array therefore takes the last branch, where its first element throws.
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
            // References have one size whatever their type, so a string[] can be viewed as
            // objects. The view is read-only, which rules out storing an element of the wrong type
            // through it.
            ReadOnlySpan<object?> items = MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<byte, object?>(ref data), length);
            TypePlan? itemHint = null;
            foreach (object? item in items)
            {
                WriteValue(item, writer, depth + 1, ref itemHint);
            }
        }
        else
        {
            // Other value types are boxed one at a time; for them the enumerator also goes through
            // the dimensions in storage order.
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

        // Write is not set in the two exporter branches, so WriteValue depends on such a plan
        // carrying WriteKind.Exporter without help from here.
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
            // These types can hold values beyond int, such as 4294967295 in a uint, so they are
            // written from 64 bits. The smaller ones and int itself fit Convert.ToInt32.
            bool wide = underlying == typeof(long) || underlying == typeof(uint) || underlying == typeof(ulong);
            plan.Write = wide ? TypePlan.WriteKind.EnumBits : TypePlan.WriteKind.Enum32;
        }
        else
        {
            plan.Write = TypePlan.WriteKind.Members;
            plan.Members = GetTypeProperties(type);
            // Both tables are prepared because the choice between them is made at each write: the
            // first counts int members alone, the second also enumerations, which are left out
            // while caller exporters are registered.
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

        // Arrays implement IList too, so the array test has to come before this one. A type that
        // is both a list and a dictionary is written as a list.
        if (typeof(IList).IsAssignableFrom(type))
        {
            return TypePlan.ValueShape.List;
        }

        return typeof(IDictionary).IsAssignableFrom(type) ? TypePlan.ValueShape.Dictionary : TypePlan.ValueShape.Plan;
    }

    /// <summary>
    /// A negative value of a long enumeration is carried over bit by bit, so -1 is written as
    /// 18446744073709551615; Convert.ToUInt64 would throw OverflowException for it.
    /// </summary>
    private static ulong EnumBits(object value, Type underlying) =>
        underlying == typeof(long) ? unchecked((ulong)Convert.ToInt64(value, CultureInfo.InvariantCulture)) : Convert.ToUInt64(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// A JSON key is always text. Enumerations give their member name, and numbers and dates follow
    /// the invariant culture, so a double key 1.5 is "1.5" whatever the thread's culture is, and
    /// MakeKey can parse it again.
    /// </summary>
    private static string KeyText(object key) => key switch
    {
        string text => text,
        Enum member => member.ToString(),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? string.Empty,
    };
}
