using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Reads the plain shapes of data-asset member values (texts, numbers, booleans, enumeration names,
/// engine value types, lists and arrays of them, and plain classes made of them, polymorphic ones
/// included) straight from the parsed document, so that the first settings read does not first build
/// the serializer's metadata, converters and member accessors for every type it meets. That warm-up
/// sits on the start path before the first frame.
/// </summary>
/// <remarks>
/// A value is read here only when every part of it is understood: the type's shape is one listed above,
/// declared without serializer attributes other than <see cref="JsonIgnoreAttribute"/> and the
/// polymorphism pair (a string discriminator as the object's first member), and every token fits (a
/// number that parses and is in range, an enumeration name spelled exactly, no <c>$</c> metadata
/// members). Anything else gives false before anything has been created, and the caller hands the
/// value to the serializer, which then reads it, or fails, as it always has; the results are the same
/// either way (the engine's tests read every shipped asset and a set of awkward documents both ways).
/// Main thread only, like every data-asset read.
/// </remarks>
internal static class DataValueReader
{
    // Well inside the serializer's own nesting limit, so a document it would refuse never gets here.
    private const int MaxDepth = 48;

    private static readonly Dictionary<Type, Shape?> Shapes = new();
    private static Dictionary<Type, ITupleReader>? tuples;

    /// <summary>Off in tests that compare with the serializer's reading of the same values.</summary>
    internal static bool Enabled { get; set; } = true;

    /// <summary>The value of <paramref name="element"/> as a <paramref name="type"/>, or false when the serializer must read it.</summary>
    internal static bool TryRead(JsonElement element, Type type, out object? value)
    {
        value = null;
        if (!Enabled)
        {
            return false;
        }

        Shape? shape = ShapeOf(type);
        if (shape is null || !shape.Accepts(element, 0))
        {
            return false;
        }

        value = shape.Read(element);
        return true;
    }

    internal static void ResetForTests()
    {
        Shapes.Clear();
        tuples = null;
    }

    private static Shape? ShapeOf(Type type)
    {
        if (Shapes.TryGetValue(type, out Shape? known))
        {
            return known;
        }

        // A type that refers to itself is read through the entry made here before its members are looked at.
        var pending = new PendingShape();
        Shapes[type] = pending;
        Shape? made;
        try
        {
            made = Make(type);
        }
        catch (Exception error) when (error is TypeLoadException or System.IO.FileNotFoundException or System.IO.FileLoadException or NotSupportedException or ArgumentException or MemberAccessException)
        {
            // Whatever reflection cannot look at, the serializer reads (or reports) as before.
            made = null;
        }

        pending.Target = made;
        Shapes[type] = made;
        return made;
    }

    private static Shape? Make(Type type)
    {
        if (type == typeof(string))
        {
            return new TextShape();
        }

        if (type == typeof(bool))
        {
            return new BoolShape();
        }

        if (NumberShape.For(type) is { } number)
        {
            return number;
        }

        if (type.IsEnum)
        {
            return EnumShape.For(type);
        }

        if (Tuples().TryGetValue(type, out ITupleReader? tuple))
        {
            return new TupleShape(tuple);
        }

        if (type.IsArray)
        {
            Type element = type.GetElementType()!;
            return type.GetArrayRank() == 1 && ShapeOf(element) is { } items ? new ListShape(element, items, array: true) : null;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            Type element = type.GetGenericArguments()[0];
            return ShapeOf(element) is { } items ? new ListShape(element, items, array: false) : null;
        }

        return ObjectShape.For(type);
    }

    private static Dictionary<Type, ITupleReader> Tuples()
    {
        if (tuples is null)
        {
            tuples = new Dictionary<Type, ITupleReader>();
            foreach (JsonConverter converter in EngineValueConverters.All())
            {
                if (converter is ITupleReader reader)
                {
                    tuples[reader.ValueType] = reader;
                }
            }
        }

        return tuples;
    }

    private static readonly Type[] IgnoreAttribute = { typeof(JsonIgnoreAttribute) };
    private static readonly Type[] PolymorphismAttributes = { typeof(JsonPolymorphicAttribute), typeof(JsonDerivedTypeAttribute) };

    /// <summary>Whether a member or type carries a serializer attribute that changes how it is read.</summary>
    private static bool HasSerializerAttribute(MemberInfo member)
    {
        foreach (CustomAttributeData attribute in member.CustomAttributes)
        {
            if (IsSerializerAttribute(attribute.AttributeType))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsSerializerAttribute(Type attribute)
    {
        string? space = attribute.Namespace;

        // C# 'required' members must be present, which the serializer checks.
        return (space is not null && space.StartsWith("System.Text.Json", StringComparison.Ordinal))
            || attribute.FullName == "System.Runtime.CompilerServices.RequiredMemberAttribute";
    }

    private abstract class Shape
    {
        /// <summary>Whether <see cref="Read"/> can read the element: nothing is created here.</summary>
        public abstract bool Accepts(JsonElement element, int depth);

        public abstract object? Read(JsonElement element);
    }

    private sealed class PendingShape : Shape
    {
        public Shape? Target;

        public override bool Accepts(JsonElement element, int depth) => Target is not null && Target.Accepts(element, depth);

        public override object? Read(JsonElement element) => Target!.Read(element);
    }

    private sealed class TextShape : Shape
    {
        public override bool Accepts(JsonElement element, int depth) => element.ValueKind is JsonValueKind.String or JsonValueKind.Null;

        public override object? Read(JsonElement element) => element.ValueKind == JsonValueKind.Null ? null : element.GetString();
    }

    private sealed class BoolShape : Shape
    {
        public override bool Accepts(JsonElement element, int depth) => element.ValueKind is JsonValueKind.True or JsonValueKind.False;

        public override object? Read(JsonElement element) => element.ValueKind == JsonValueKind.True;
    }

    /// <summary>Numbers written as JSON numbers; the serializer's named literals and numbers in texts are left to it.</summary>
    private sealed class NumberShape : Shape
    {
        private readonly TypeCode code;

        private NumberShape(TypeCode code) => this.code = code;

        public static NumberShape? For(Type type) => type.IsEnum ? null : Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 or TypeCode.Int64 or TypeCode.Int16 or TypeCode.SByte or TypeCode.Byte or TypeCode.UInt16
                or TypeCode.UInt32 or TypeCode.UInt64 or TypeCode.Single or TypeCode.Double => new NumberShape(Type.GetTypeCode(type)),
            _ => null,
        };

        public override bool Accepts(JsonElement element, int depth) => element.ValueKind == JsonValueKind.Number && TryGet(element, out _);

        public override object? Read(JsonElement element)
        {
            TryGet(element, out object? value);
            return value;
        }

        // The document's own number parsing is the serializer's: the same digits give the same value or fail alike.
        private bool TryGet(JsonElement element, out object? value)
        {
            bool ok;
            switch (code)
            {
                case TypeCode.Int32: ok = element.TryGetInt32(out int i); value = i; break;
                case TypeCode.Int64: ok = element.TryGetInt64(out long l); value = l; break;
                case TypeCode.Int16: ok = element.TryGetInt16(out short s); value = s; break;
                case TypeCode.SByte: ok = element.TryGetSByte(out sbyte sb); value = sb; break;
                case TypeCode.Byte: ok = element.TryGetByte(out byte b); value = b; break;
                case TypeCode.UInt16: ok = element.TryGetUInt16(out ushort us); value = us; break;
                case TypeCode.UInt32: ok = element.TryGetUInt32(out uint ui); value = ui; break;
                case TypeCode.UInt64: ok = element.TryGetUInt64(out ulong ul); value = ul; break;
                case TypeCode.Single: ok = element.TryGetSingle(out float f); value = f; break;
                default: ok = element.TryGetDouble(out double d); value = d; break;
            }

            return ok;
        }
    }

    /// <summary>Enumerations written as a member's exact name; numbers and other spellings are left to the serializer.</summary>
    private sealed class EnumShape : Shape
    {
        private readonly Dictionary<string, object> byName;

        private EnumShape(Dictionary<string, object> byName) => this.byName = byName;

        public static EnumShape? For(Type type)
        {
            if (HasSerializerAttribute(type))
            {
                return null;
            }

            var byName = new Dictionary<string, object>(StringComparer.Ordinal);
            var folded = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                // Renamed members, or two names that differ only in case, are the serializer's to resolve.
                if (HasSerializerAttribute(field) || !folded.Add(field.Name))
                {
                    return null;
                }

                byName[field.Name] = field.GetValue(null)!;
            }

            return new EnumShape(byName);
        }

        public override bool Accepts(JsonElement element, int depth) => element.ValueKind == JsonValueKind.String && byName.ContainsKey(element.GetString()!);

        public override object? Read(JsonElement element) => byName[element.GetString()!];
    }

    private sealed class TupleShape : Shape
    {
        private readonly ITupleReader reader;

        public TupleShape(ITupleReader reader) => this.reader = reader;

        public override bool Accepts(JsonElement element, int depth) => reader.TryRead(element, out _);

        public override object? Read(JsonElement element)
        {
            reader.TryRead(element, out object value);
            return value;
        }
    }

    private sealed class ListShape : Shape
    {
        private readonly Type element;
        private readonly Shape items;
        private readonly bool array;

        public ListShape(Type element, Shape items, bool array)
        {
            this.element = element;
            this.items = items;
            this.array = array;
        }

        public override bool Accepts(JsonElement value, int depth)
        {
            if (value.ValueKind == JsonValueKind.Null)
            {
                return true;
            }

            if (value.ValueKind != JsonValueKind.Array || depth >= MaxDepth)
            {
                return false;
            }

            foreach (JsonElement item in value.EnumerateArray())
            {
                if (!items.Accepts(item, depth + 1))
                {
                    return false;
                }
            }

            return true;
        }

        public override object? Read(JsonElement value)
        {
            if (value.ValueKind == JsonValueKind.Null)
            {
                return null;
            }

            if (array)
            {
                var made = Array.CreateInstance(element, value.GetArrayLength());
                int index = 0;
                foreach (JsonElement item in value.EnumerateArray())
                {
                    made.SetValue(items.Read(item), index++);
                }

                return made;
            }

            // Made empty and grown by adding, as the serializer makes it: the same capacity too.
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            foreach (JsonElement item in value.EnumerateArray())
            {
                list.Add(items.Read(item));
            }

            return list;
        }
    }

    /// <summary>
    /// A plain class or struct: made with its public parameterless constructor, then each member the
    /// object names set in the object's order. Members are the public fields, the public properties
    /// (set only when their setter is public: the others are skipped, as the serializer skips them) and
    /// the non-public fields marked <see cref="SerializedAttribute"/>; unknown names are skipped.
    /// </summary>
    private sealed class ObjectShape : Shape
    {
        private readonly Type type;
        private readonly Dictionary<string, Member> members = new(StringComparer.Ordinal);
        private readonly string? discriminatorName;
        private readonly Dictionary<string, ObjectShape>? derived;

        private ObjectShape(Type type, string? discriminatorName, Dictionary<string, ObjectShape>? derived)
        {
            this.type = type;
            this.discriminatorName = discriminatorName;
            this.derived = derived;
        }

        public static Shape? For(Type type)
        {
            if (type.IsPrimitive || type.IsPointer || type.IsByRef || type.ContainsGenericParameters || type.IsInterface
                || type == typeof(object) || type == typeof(decimal) || Nullable.GetUnderlyingType(type) is not null
                || typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type)
                || typeof(IEnumerable).IsAssignableFrom(type) || type.IsByRefLike)
            {
                return null;
            }

            if (Polymorphism(type) is { } polymorphic)
            {
                return polymorphic;
            }

            // A polymorphic base's own declarations say how the base is read, not how this class is.
            if (HasSerializerAttribute(type) || HasOtherSerializerAttribute(type.BaseType, PolymorphismAttributes))
            {
                return null;
            }

            foreach (ConstructorInfo constructor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (HasSerializerAttribute(constructor))
                {
                    return null;
                }
            }

            if (type.IsAbstract || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null))
            {
                return null;
            }

            var shape = new ObjectShape(type, null, null);
            return shape.CollectMembers() ? shape : null;
        }

        public override bool Accepts(JsonElement element, int depth)
        {
            if (element.ValueKind == JsonValueKind.Null)
            {
                return !type.IsValueType;
            }

            if (element.ValueKind != JsonValueKind.Object || depth >= MaxDepth)
            {
                return false;
            }

            if (derived is not null)
            {
                return Derived(element) is { } concrete && concrete.AcceptsMembers(element, depth, skipFirst: true);
            }

            return AcceptsMembers(element, depth, skipFirst: false);
        }

        public override object? Read(JsonElement element)
        {
            if (element.ValueKind == JsonValueKind.Null)
            {
                return null;
            }

            return derived is not null ? Derived(element)!.ReadMembers(element, skipFirst: true) : ReadMembers(element, skipFirst: false);
        }

        /// <summary>The base of a polymorphic family: a string discriminator per derived class, read when it comes first.</summary>
        private static ObjectShape? Polymorphism(Type type)
        {
            JsonPolymorphicAttribute? polymorphic = type.GetCustomAttribute<JsonPolymorphicAttribute>(false);
            if (polymorphic is null || polymorphic.IgnoreUnrecognizedTypeDiscriminators)
            {
                return null;
            }

            if (HasOtherSerializerAttribute(type, PolymorphismAttributes) || HasOtherSerializerAttribute(type.BaseType, PolymorphismAttributes))
            {
                return null;
            }

            var derived = new Dictionary<string, ObjectShape>(StringComparer.Ordinal);
            string name = polymorphic.TypeDiscriminatorPropertyName ?? "$type";
            foreach (JsonDerivedTypeAttribute declared in type.GetCustomAttributes<JsonDerivedTypeAttribute>(false))
            {
                if (declared.TypeDiscriminator is not string discriminator || declared.DerivedType == type || !type.IsAssignableFrom(declared.DerivedType)
                    || derived.ContainsKey(discriminator) || For(declared.DerivedType) is not ObjectShape { derived: null } concrete)
                {
                    return null;
                }

                derived[discriminator] = concrete;
            }

            return derived.Count == 0 ? null : new ObjectShape(type, name, derived);
        }

        private ObjectShape? Derived(JsonElement element)
        {
            foreach (JsonProperty first in element.EnumerateObject())
            {
                return first.NameEquals(discriminatorName) && first.Value.ValueKind == JsonValueKind.String
                    && derived!.TryGetValue(first.Value.GetString()!, out ObjectShape? concrete) ? concrete : null;
            }

            return null;
        }

        /// <summary>The object's members, past the discriminator when <paramref name="skipFirst"/> is set.</summary>
        private static JsonElement.ObjectEnumerator Members(JsonElement element, bool skipFirst)
        {
            JsonElement.ObjectEnumerator properties = element.EnumerateObject();
            if (skipFirst)
            {
                properties.MoveNext();
            }

            return properties;
        }

        private bool AcceptsMembers(JsonElement element, int depth, bool skipFirst)
        {
            JsonElement.ObjectEnumerator properties = Members(element, skipFirst);
            while (properties.MoveNext())
            {
                JsonProperty property = properties.Current;

                // Metadata members ($type, $id, $ref and the like) mean something to the serializer.
                if (property.Name.StartsWith('$'))
                {
                    return false;
                }

                if (members.TryGetValue(property.Name, out Member? member) && member.Settable && !member.Shape.Accepts(property.Value, depth + 1))
                {
                    return false;
                }
            }

            return true;
        }

        private object ReadMembers(JsonElement element, bool skipFirst)
        {
            object made = Activator.CreateInstance(type)!;
            JsonElement.ObjectEnumerator properties = Members(element, skipFirst);
            while (properties.MoveNext())
            {
                JsonProperty property = properties.Current;
                if (members.TryGetValue(property.Name, out Member? member) && member.Settable)
                {
                    member.Set(made, member.Shape.Read(property.Value));
                }
            }

            return made;
        }

        private bool CollectMembers()
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var overridden = new HashSet<string>(StringComparer.Ordinal);
            for (Type? current = type; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
            {
                foreach (PropertyInfo property in current.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (property.GetIndexParameters().Length > 0)
                    {
                        continue;
                    }

                    bool visible = property.GetMethod?.IsPublic == true || property.SetMethod?.IsPublic == true;
                    JsonIgnoreAttribute? ignore = property.GetCustomAttribute<JsonIgnoreAttribute>(false);
                    if (!visible || (ignore is not null && ignore.Condition == JsonIgnoreCondition.Always))
                    {
                        // Not the serializer's, unless it carries another of its attributes (JsonInclude and the like).
                        if (HasOtherSerializerAttribute(property, IgnoreAttribute))
                        {
                            return false;
                        }

                        continue;
                    }

                    if (ignore is not null || HasSerializerAttribute(property))
                    {
                        return false;
                    }

                    // A read-only override and the declaration it overrides are one member, never set; a
                    // settable virtual one is the serializer's to resolve.
                    if (property.GetMethod?.IsVirtual == true || property.SetMethod?.IsVirtual == true)
                    {
                        if (property.SetMethod?.IsPublic == true)
                        {
                            return false;
                        }

                        if (overridden.Contains(property.Name))
                        {
                            continue;
                        }

                        if (property.GetMethod is { } getter && getter.GetBaseDefinition() != getter)
                        {
                            overridden.Add(property.Name);
                        }
                    }

                    if (!Add(seen, property.Name, property.PropertyType, property.SetMethod?.IsPublic == true ? property.SetValue : null))
                    {
                        return false;
                    }
                }

                foreach (FieldInfo field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                {
                    if (HasSerializerAttribute(field) || field.IsInitOnly || !Add(seen, field.Name, field.FieldType, field.SetValue))
                    {
                        return false;
                    }
                }
            }

            foreach (FieldInfo field in SerializedFields.Of(type))
            {
                if (!field.IsPublic && (HasSerializerAttribute(field) || !Add(seen, field.Name, field.FieldType, field.SetValue)))
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>Whether the member or any of its bases carries a serializer attribute other than <paramref name="allowed"/>.</summary>
        private static bool HasOtherSerializerAttribute(MemberInfo? member, Type[] allowed)
        {
            for (; member is not null && member != typeof(object); member = (member as Type)?.BaseType)
            {
                foreach (CustomAttributeData attribute in member.CustomAttributes)
                {
                    if (Array.IndexOf(allowed, attribute.AttributeType) < 0 && IsSerializerAttribute(attribute.AttributeType))
                    {
                        return true;
                    }
                }

                if (member is not Type)
                {
                    break;
                }
            }

            return false;
        }

        /// <summary>A member name used twice in the hierarchy (a hidden member) is the serializer's to resolve.</summary>
        private bool Add(HashSet<string> seen, string name, Type memberType, Action<object?, object?>? set)
        {
            if (!seen.Add(name) || name.StartsWith('$'))
            {
                return false;
            }

            // A value type's members would be set on a boxed copy; the serializer alone sets them in place.
            if (type.IsValueType && set is not null)
            {
                return false;
            }

            Shape? shape = ShapeOf(memberType);
            if (shape is null)
            {
                return false;
            }

            members[name] = new Member(shape, set);
            return true;
        }
    }

    private sealed class Member
    {
        private readonly Action<object?, object?>? set;

        public Member(Shape shape, Action<object?, object?>? set)
        {
            Shape = shape;
            this.set = set;
        }

        public Shape Shape { get; }

        public bool Settable => set is not null;

        public void Set(object target, object? value) => set!(target, value);
    }
}
