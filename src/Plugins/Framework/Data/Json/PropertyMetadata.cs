using System;
using System.Reflection;

namespace Quv.Data.Json;

/// <summary>One public property or field as the mapper sees it, with cached accessors.</summary>
internal sealed class PropertyMetadata
{
    public PropertyMetadata(MemberInfo info, bool isField, Type? type)
    {
        Info = info;
        Name = info.Name;
        PlainName = JsonWriter.IsPlain(Name);
        IsField = isField;
        Type = type;
    }

    public MemberInfo Info { get; }

    /// <summary>The member's name, as written and matched.</summary>
    public string Name { get; }

    /// <summary>The name is written without escapes.</summary>
    public bool PlainName { get; }

    public bool IsField { get; }

    /// <summary>The member's declared type (reading only).</summary>
    public Type? Type { get; }

    /// <summary>Reads the member of an instance (static members ignore it).</summary>
    public Func<object?, object?> Getter { get; init; } = null!;

    /// <summary>Sets the member; null when text must never set it (static, constant, read-only).</summary>
    public Action<object, object?>? Setter { get; init; }

    /// <summary>Unboxed access for an instance member of type int, the bulk of saved records; null otherwise.</summary>
    public Func<object, int>? IntGetter { get; init; }

    public Action<object, int>? IntSetter { get; init; }

    /// <summary>Unboxed access for an instance bool member of a class; null otherwise.</summary>
    public Func<object, bool>? BoolGetter { get; init; }

    public Action<object, bool>? BoolSetter { get; init; }

    /// <summary>Access by number for an instance member of an int-based enumeration of a class; null otherwise.</summary>
    public Func<object, int>? EnumGetter { get; init; }

    public Action<object, int>? EnumSetter { get; init; }

    /// <summary>Position among the members read from text, so the next one in saved order is tried first.</summary>
    public int Index { get; init; }

    /// <summary>The write plan of the value this member held when last written.</summary>
    public TypePlan? WriteHint { get; set; }

    /// <summary>The read plan of <see cref="Type"/>, looked up once.</summary>
    public TypePlan? Plan { get; set; }

    /// <summary>A rank-2 array field: the flat array read for it is folded back into a square.</summary>
    public bool ReshapeSquare { get; init; }
}
