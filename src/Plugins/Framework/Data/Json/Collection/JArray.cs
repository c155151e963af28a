using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;

namespace Quv.Data.Json;

/// <summary>A JSON array. Elements are held by reference; a null stored is kept as a <see cref="JNull"/>.</summary>
public sealed class JArray : JCollection
{
    public JArray()
        : base(JType.Array)
    {
        List = new List<JToken>();
    }

    /// <summary>An array of <see cref="JToken.Create"/> of each element, in order; a null list gives an empty array.</summary>
    public JArray(IEnumerable? list)
        : base(JType.Array)
    {
        List = new List<JToken>();
        AddRange(list);
    }

    /// <summary>An empty array with room for <paramref name="capacity"/> elements, for the parser, which knows how many follow.</summary>
    internal JArray(int capacity)
        : base(JType.Array)
    {
        List = new List<JToken>(capacity);
    }

    public List<JToken> List { get; }

    public override int Count => List.Count;

    /// <summary>The first element, or a null reference (not a <see cref="JNone"/>) when empty.</summary>
    public JToken? First => List.Count > 0 ? List[0] : null;

    public JToken? Last => List.Count > 0 ? List[^1] : null;

    public override JToken this[int index]
    {
        get
        {
            CheckIndex(index);
            return List[index];
        }

        set
        {
            CheckIndex(index);
            List[index] = value ?? new JNull();
        }
    }

    /// <summary>The element at the index that the name parses to.</summary>
    public override JToken this[string name]
    {
        get => int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)
            ? this[index]
            : throw new JInvalidTypeException(this, "Get[string]");
        set
        {
            if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            {
                throw new JInvalidTypeException(this, "Set[string]");
            }

            this[index] = value;
        }
    }

    public static explicit operator JArray?(string json) => Parse(json);

    public static new JArray? Parse(string json) => JToken.Parse(json) as JArray;

    public static JArray OptParse(string json) => OptParse(json, new JArray())!;

    public static JArray? OptParse(string json, JArray? def) => ParseOr(json, def);

    public static JArray From<T>(IEnumerable<T> list, Func<T, JToken?> func)
    {
        var array = new JArray();
        foreach (T item in list)
        {
            array.Add(func(item));
        }

        return array;
    }

    public void Add(JToken? item) => List.Add(item ?? new JNull());

    public void Insert(int index, JToken? item) => List.Insert(index, item ?? new JNull());

    public bool Remove(JToken? item)
    {
        int index = IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        List.RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index) => List.RemoveAt(index);

    public void Clear() => List.Clear();

    public int IndexOf(JToken? item)
    {
        for (int i = 0; i < List.Count; i++)
        {
            if (List[i].Equals(item))
            {
                return i;
            }
        }

        return -1;
    }

    public bool Contains(JToken? item) => IndexOf(item) >= 0;

    public void AddRange(IEnumerable? list)
    {
        if (list is null)
        {
            return;
        }

        foreach (object? item in list)
        {
            List.Add(Create(item));
        }
    }

    /// <summary>An array of <see cref="Count"/> elements; without a function every element keeps T's default.</summary>
    public T[] ToArray<T>(Func<JToken, T>? func)
    {
        var result = new T[List.Count];
        if (func is not null)
        {
            for (int i = 0; i < result.Length; i++)
            {
                result[i] = func(List[i]);
            }
        }

        return result;
    }

    /// <summary>A list of the converted elements; without a function the list stays empty.</summary>
    public List<T> ToList<T>(Func<JToken, T>? func)
    {
        var result = new List<T>(List.Count);
        if (func is not null)
        {
            for (int i = 0; i < List.Count; i++)
            {
                result.Add(func(List[i]));
            }
        }

        return result;
    }

    public override JCollection AsCollection() => this;

    public override JCollection? GetCollection() => this;

    public override JCollection? OptCollection(JCollection? def) => this;

    public override JArray AsArray() => this;

    public override JArray? GetArray() => this;

    public override JArray? OptArray(JArray? def) => this;

    public override IEnumerator<JToken> GetEnumerator() => List.GetEnumerator();

    public override void Write(JsonWriter writer)
    {
        writer.WriteArrayStart();
        foreach (JToken element in List)
        {
            element.Write(writer);
        }

        writer.WriteArrayEnd();
    }

    private void CheckIndex(int index)
    {
        if (index < 0 || index >= List.Count)
        {
            throw new JIndexOutOfRangeException(this, index);
        }
    }
}
