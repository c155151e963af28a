using System;
using System.Buffers;
using System.Collections;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quv.Data.Json;

/// <summary>
/// Base of the JSON document model. Every token answers typed access at three strictness levels:
/// <c>As...</c> fails with <see cref="JInvalidTypeException"/>, <c>Get...</c> gives null, and
/// <c>Opt...</c> gives the caller's default, unless the token's kind answers. A missing member reads
/// as a <see cref="JNone"/> rather than null, so chained reads never fail with a null reference.
/// </summary>
public abstract class JToken
{
    protected JToken(JType type)
    {
        Type = type;
    }

    /// <summary>The member name under which an object last stored this token, or the name a none or null token was made with.</summary>
    public string? Name { get; set; }

    public JType Type { get; protected set; }

    public bool IsNone => Type == JType.None;

    public bool IsNull => Type == JType.Null;

    /// <summary>Neither missing nor an explicit null.</summary>
    public bool IsValid => Type != JType.None && Type != JType.Null;

    public bool IsBool => Type == JType.Bool;

    public bool IsNumber => Type == JType.Number;

    public bool IsString => Type == JType.String;

    public bool IsObject => Type == JType.Object;

    public bool IsArray => Type == JType.Array;

    public bool IsValue => this is JValue;

    public virtual JToken this[int index]
    {
        get => throw new JInvalidTypeException(this, "Get[int]");
        set => throw new JInvalidTypeException(this, "Set[int]");
    }

    public virtual JToken this[string name]
    {
        get => throw new JInvalidTypeException(this, "Get[string]");
        set => throw new JInvalidTypeException(this, "Set[string]");
    }

    public virtual int Count => throw new JInvalidTypeException(this, "Count");

    public static bool operator ==(JToken? left, JToken? right)
    {
        if (ReferenceEquals(left, right))
        {
            return true;
        }

        if (left is null || right is null)
        {
            return false;
        }

        return left.Equals(right);
    }

    public static bool operator !=(JToken? left, JToken? right) => !(left == right);

    public static implicit operator JToken(bool value) => new JBool(value);

    public static implicit operator JToken(int value) => new JInt(value);

    public static implicit operator JToken(long value) => new JLong(value);

    public static implicit operator JToken(float value) => new JFloat(value);

    public static implicit operator JToken(double value) => new JDouble(value);

    public static implicit operator JToken(string? value) => value is null ? new JNull() : new JString(value);

    public static implicit operator JToken(bool? value) => value.HasValue ? new JBool(value.Value) : new JNull();

    public static implicit operator JToken(int? value) => value.HasValue ? new JInt(value.Value) : new JNull();

    public static implicit operator JToken(long? value) => value.HasValue ? new JLong(value.Value) : new JNull();

    public static implicit operator JToken(float? value) => value.HasValue ? new JFloat(value.Value) : new JNull();

    public static implicit operator JToken(double? value) => value.HasValue ? new JDouble(value.Value) : new JNull();

    public static explicit operator bool(JToken token) => token.AsBool();

    public static explicit operator int(JToken token) => token.AsInt();

    public static explicit operator long(JToken token) => token.AsLong();

    public static explicit operator float(JToken token) => token.AsFloat();

    public static explicit operator double(JToken token) => token.AsDouble();

    public static explicit operator string(JToken token) => token.AsString();

    public static explicit operator bool?(JToken token) => token.GetBool();

    public static explicit operator int?(JToken token) => token.GetInt();

    public static explicit operator long?(JToken token) => token.GetLong();

    public static explicit operator float?(JToken token) => token.GetFloat();

    public static explicit operator double?(JToken token) => token.GetDouble();

    [ThreadStatic]
    private static int _lastTextLength;

    /// <summary>The tree of the first JSON value of the text; null when the text holds no value.</summary>
    public static JToken? Parse(string json)
    {
        var reader = new JsonReader(json);
        reader.Read();
        return Build(reader);
    }

    /// <summary><see cref="Parse"/>, or <paramref name="def"/> when the text does not parse.</summary>
    public static JToken? OptParse(string json, JToken? def = null)
    {
        try
        {
            return Parse(json);
        }
        catch (Exception)
        {
            return def;
        }
    }

    /// <summary>Turns a plain value into a token; an enumerable becomes an array of its elements.</summary>
    public static JToken Create(object? value)
    {
        switch (value)
        {
            case null:
                return new JNull();
            case JToken token:
                return token;
            case string text:
                return new JString(text);
            case bool flag:
                return new JBool(flag);
            case int n32:
                return new JInt(n32);
            case float single:
                return new JFloat(single);
            case long n64:
                return new JLong(n64);
            case double wide:
                return new JDouble(wide);
            case IEnumerable items:
                var array = new JArray();
                array.AddRange(items);
                return array;
            default:
                throw new JInvalidTypeException(value, typeof(JToken));
        }
    }

    public bool Is(JType type) => Type == type;

    public virtual JToken Get(string path) => new JNone(path);

    public virtual object AsValue() => throw new JInvalidTypeException(this, "AsValue");

    public virtual bool AsBool() => throw new JInvalidTypeException(this, "AsBool");

    public virtual int AsInt() => throw new JInvalidTypeException(this, "AsInt");

    public virtual long AsLong() => throw new JInvalidTypeException(this, "AsLong");

    public virtual float AsFloat() => throw new JInvalidTypeException(this, "AsFloat");

    public virtual double AsDouble() => throw new JInvalidTypeException(this, "AsDouble");

    public virtual string AsString() => throw new JInvalidTypeException(this, "AsString");

    public virtual JCollection AsCollection() => throw new JInvalidTypeException(this, "AsCollection");

    public virtual JArray AsArray() => throw new JInvalidTypeException(this, "AsArray");

    public virtual JObject AsObject() => throw new JInvalidTypeException(this, "AsObject");

    public virtual object? GetValue() => null;

    public virtual bool? GetBool() => null;

    public virtual int? GetInt() => null;

    public virtual long? GetLong() => null;

    public virtual float? GetFloat() => null;

    public virtual double? GetDouble() => null;

    public virtual string? GetString() => null;

    public virtual JCollection? GetCollection() => null;

    public virtual JArray? GetArray() => null;

    public virtual JObject? GetObject() => null;

    public virtual object? OptValue(object? def) => def;

    public virtual bool OptBool(bool defaultValue = false) => defaultValue;

    public virtual int OptInt(int defaultValue = 0) => defaultValue;

    public virtual long OptLong(long defaultValue = 0) => defaultValue;

    public virtual float OptFloat(float defaultValue = 0) => defaultValue;

    public virtual double OptDouble(double defaultValue = 0) => defaultValue;

    public virtual string? OptString(string? defaultValue) => defaultValue;

    public virtual JCollection? OptCollection(JCollection? def) => def;

    public virtual JArray? OptArray(JArray? def) => def;

    public virtual JObject? OptObject(JObject? def) => def;

    public string OptString() => OptString(null) ?? string.Empty;

    public JCollection OptCollection() => OptCollection(null) ?? new JArray();

    public JArray OptArray() => OptArray(null) ?? new JArray();

    public JObject OptObject() => OptObject(null) ?? new JObject();

    /// <summary>The enumeration value whose number is <see cref="AsInt"/>.</summary>
    public T AsEnum<T>()
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), AsInt());

    public T? GetEnum<T>()
        where T : struct, Enum
    {
        int? number = GetInt();
        return number.HasValue ? (T)Enum.ToObject(typeof(T), number.Value) : null;
    }

    /// <summary>From <see cref="OptInt"/>, so a string token must hold a number, not a member name.</summary>
    public T OptEnum<T>(T def = default)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), OptInt(Convert.ToInt32(def, System.Globalization.CultureInfo.InvariantCulture)));

    public abstract void Write(JsonWriter writer);

    /// <summary>The pretty text; only an object or an array has one.</summary>
    public string ToFormatString()
    {
        var writer = new JsonWriter { PrettyPrint = true };
        Write(writer);
        return writer.ToString();
    }

    /// <summary>The compact JSON text.</summary>
    /// <remarks>
    /// The text is built in a pooled buffer sized by the last text written on this thread, since the
    /// same kind of document tends to be written over and over; the buffer goes back to the pool. An
    /// object or array is written in one pass (the same text as token by token through the writer).
    /// </remarks>
    public override string ToString()
    {
        var writer = new JsonWriter();
        writer.PrepareOwnBuffer(_lastTextLength);
        try
        {
            if (this is not JCollection collection || !CompactText.TryWrite(collection, writer))
            {
                Write(writer);
            }

            string text = writer.ToString();
            _lastTextLength = text.Length;
            return text;
        }
        finally
        {
            writer.ReleaseOwnBuffer();
        }
    }

    /// <summary>Containers compare by identity; the value tokens override this with value equality.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    private static JsonException IntegerOutOfRange(JsonReader reader) =>
        new("Integer " + JsonReader.Shorten(reader.NumberText) + " in input string is out of the range of a 64-bit signed number");

    /// <summary>
    /// Builds the token at the reader's current token. Recursion is bounded by the reader's own
    /// nesting limit, so crafted text cannot exhaust the stack.
    /// </summary>
    internal static JToken? Build(JsonReader reader)
    {
        var gathered = new Gathered();
        try
        {
            return Build(reader, ref gathered);
        }
        finally
        {
            gathered.Release();
        }
    }

    /// <remarks>
    /// The elements of every open array are gathered on one shared stack first, so that each array
    /// is made once at its final size, with nothing to grow and drop; an object is sized by the
    /// one closed last at its depth.
    /// </remarks>
    private static JToken? Build(JsonReader reader, ref Gathered gathered)
    {
        switch (reader.Token)
        {
            case JsonToken.ObjectStart:
                // Objects side by side mostly have the same members: the last one's count sizes
                // the next, so most are made once at their final size.
                int depth = gathered.Depth++;
                var obj = new JObject(gathered.LastMemberCount(depth));
                while (true)
                {
                    string? name = reader.TryReadPropertyName();
                    if (name is null)
                    {
                        if (!reader.Read() || reader.Token == JsonToken.ObjectEnd)
                        {
                            break;
                        }

                        if (reader.Token != JsonToken.PropertyName)
                        {
                            continue;
                        }

                        name = reader.PropertyName;
                    }

                    if (!reader.Read())
                    {
                        break;
                    }

                    JToken? member = BuildValue(reader, ref gathered);
                    if (member is null)
                    {
                        break;
                    }

                    // The name setter: a later duplicate replaces the value in the earlier place.
                    obj[name] = member;
                }

                gathered.Depth--;
                gathered.SetLastMemberCount(depth, obj.Count);
                return obj;
            case JsonToken.ArrayStart:
                int firstElement = gathered.Count;
                while (reader.Read() && reader.Token != JsonToken.ArrayEnd)
                {
                    JToken? item = BuildValue(reader, ref gathered);
                    if (item is null)
                    {
                        break;
                    }

                    gathered.Push(item);
                }

                var array = new JArray(gathered.Count - firstElement);
                List<JToken> list = array.List;
                CollectionsMarshal.SetCount(list, gathered.Count - firstElement);
                Span<JToken> elements = CollectionsMarshal.AsSpan(list);
                for (int i = 0; i < elements.Length; i++)
                {
                    elements[i] = gathered.Elements[firstElement + i].Token;
                }

                gathered.Count = firstElement;
                return array;
            default:
                return Scalar(reader);
        }
    }

    /// <summary>A member or element: a scalar made here, a container by <see cref="Build(JsonReader, ref Gathered)"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static JToken? BuildValue(JsonReader reader, ref Gathered gathered) =>
        reader.Token is JsonToken.ObjectStart or JsonToken.ArrayStart ? Build(reader, ref gathered) : Scalar(reader);

    /// <summary>The token of a scalar, or nothing for a token that is no value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static JToken? Scalar(JsonReader reader)
    {
        switch (reader.Token)
        {
            case JsonToken.Int:
                return reader.IsIntegerOverflow ? throw IntegerOutOfRange(reader) : new JInt(reader.IntValue);
            case JsonToken.Long:
                // No token holds an integer above the signed range exactly, and a rounded double
                // would write back as a different number: such text does not parse.
                return reader.IsUnsigned ? throw IntegerOutOfRange(reader) : new JLong(reader.LongValue);
            case JsonToken.Float:
                return new JFloat(reader.FloatValue);
            case JsonToken.Double:
                return new JDouble(reader.DoubleValue);
            case JsonToken.String:
                return new JString(reader.StringValue);
            case JsonToken.Boolean:
                return new JBool(reader.BoolValue);
            case JsonToken.Null:
                return new JNull();
            default:
                return null;
        }
    }

    /// <summary>The elements of the open arrays, innermost last, in a pooled array, and the size of the last object at each depth.</summary>
    private struct Gathered
    {
        public Element[] Elements;
        public int Count;

        /// <summary>How many objects are open.</summary>
        public int Depth;

        private readonly int[] _memberCounts;

        public Gathered()
        {
            Elements = ArrayPool<Element>.Shared.Rent(64);
            _memberCounts = ArrayPool<int>.Shared.Rent(JsonReader.MaxNestingDepth + 2);
            Array.Clear(_memberCounts);
            Count = 0;
            Depth = 0;
        }

        public readonly int LastMemberCount(int depth) => _memberCounts[depth];

        public readonly void SetLastMemberCount(int depth, int count) => _memberCounts[depth] = count;

        public void Push(JToken token)
        {
            if (Count == Elements.Length)
            {
                Element[] larger = ArrayPool<Element>.Shared.Rent(Count * 2);
                Elements.AsSpan(0, Count).CopyTo(larger);
                ArrayPool<Element>.Shared.Return(Elements, true);
                Elements = larger;
            }

            Elements[Count++] = new Element(token);
        }

        public readonly void Release()
        {
            ArrayPool<Element>.Shared.Return(Elements, true);
            ArrayPool<int>.Shared.Return(_memberCounts);
        }
    }

    /// <summary>An element; a struct, so storing one needs no array type check.</summary>
    private readonly record struct Element(JToken Token);
}
