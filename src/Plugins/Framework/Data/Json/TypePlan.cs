using System;
using System.Linq;
using System.Linq.Expressions;
using System.Reflection;

namespace Quv.Data.Json;

/// <summary>
/// What the mapper has worked out about one type, so that each value costs one cache lookup
/// instead of a chain of them: how to write it, and how to make and fill it when reading.
/// </summary>
internal sealed class TypePlan
{
    public TypePlan(Type type)
    {
        Type = type;
        Handle = type.TypeHandle;
        ValueType = Nullable.GetUnderlyingType(type) ?? type;
        AcceptsNull = !type.IsValueType || ValueType != type;
    }

    public enum WriteKind
    {
        Exporter,
        Enum32,
        EnumBits,
        Members,
    }

    /// <summary>How a value of the type is written before any converter is consulted.</summary>
    public enum ValueShape
    {
        Plan,
        Text,
        Single,
        Double,
        Int32,
        Bool,
        Int64,
        Array,
        List,
        Dictionary,
    }

    public Type Type { get; }

    /// <summary>The handle of <see cref="Type"/>, which an object gives up cheaper than its type.</summary>
    public RuntimeTypeHandle Handle { get; }

    public ValueShape Shape { get; init; }

    /// <summary>The write-plan generation this plan was made in (write plans only).</summary>
    public int Generation { get; init; }

    /// <summary>The type itself, or the underlying type of a nullable.</summary>
    public Type ValueType { get; }

    public bool AcceptsNull { get; }

    public WriteKind Write { get; set; }

    public ExporterFunc? Exporter { get; set; }

    public PropertyMetadata[]? Members { get; set; }

    /// <summary>For each of <see cref="Members"/>, the run of integer members from it on (see <see cref="ObjectMetadata.IntRuns"/>).</summary>
    public int[]? IntRuns { get; set; }

    /// <summary>As <see cref="IntRuns"/>, enumerations written by number counted as well.</summary>
    public int[]? NumberRuns { get; set; }

    /// <summary>The compact texts of <see cref="Members"/> up to their values.</summary>
    public string[] MemberTexts { get; set; } = [];

    private Action<object, int[]>?[]? _intRunGetters;
    private Action<object, int[]>?[]? _numberRunGetters;

    /// <summary>
    /// The compiled getter of the run of <paramref name="run"/> integer members from
    /// <paramref name="index"/> on (enumerations among them when <paramref name="numbers"/>), made
    /// on first use; null when none can be compiled, and each member's own getter serves.
    /// </summary>
    public Action<object, int[]>? RunGetter(int index, int run, bool numbers)
    {
        PropertyMetadata[] members = Members!;
        Action<object, int[]>?[] cache = numbers
            ? _numberRunGetters ??= new Action<object, int[]>?[members.Length]
            : _intRunGetters ??= new Action<object, int[]>?[members.Length];
        Action<object, int[]>? getter = cache[index];
        if (getter is null)
        {
            MemberInfo[] infos = [.. members.AsSpan(index, run).ToArray().Select(member => member.Info)];
            getter = MemberAccessors.RunGetter(Type, infos) ?? NoAccessor;
            cache[index] = getter;
        }

        return ReferenceEquals(getter, NoAccessor) ? null : getter;
    }

    /// <summary>Marks a run whose accessor could not be compiled.</summary>
    internal static readonly Action<object, int[]> NoAccessor = (_, _) => { };

    public ArrayMetadata? Array { get; set; }

    public ObjectMetadata? Object { get; set; }

    /// <summary>Whether <see cref="IsInt32Object"/> has been worked out.</summary>
    public bool Int32ObjectKnown { get; set; }

    /// <summary>
    /// A class read from an object of plain-named integer members only (enumerations among them),
    /// made by its public parameterless constructor; <see cref="Object"/> is then its metadata.
    /// </summary>
    public bool IsInt32Object { get; set; }

    /// <summary>The read plan of the element type of an array or list, looked up once.</summary>
    public TypePlan? ElementPlan { get; set; }

    private Func<object>? _create;

    /// <summary>A new instance by the public parameterless constructor (compiled on first use).</summary>
    public object Create()
    {
        if (_create is null)
        {
            Func<object> create;
            try
            {
                if (!ValueType.IsValueType && ValueType.GetConstructor(Type.EmptyTypes) is null)
                {
                    throw new MissingMethodException();
                }

                create = Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(ValueType), typeof(object))).Compile();
            }
            catch (Exception)
            {
                // Let the platform report what is missing, exactly as a direct call would.
                Type type = ValueType;
                create = () => Activator.CreateInstance(type)!;
            }

            _create = create;
        }

        return _create();
    }
}
