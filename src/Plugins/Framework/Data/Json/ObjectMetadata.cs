using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Quv.Data.Json;

/// <summary>How the mapper fills a target type from a JSON object.</summary>
internal sealed record ObjectMetadata(Type? ElementType, Type? KeyType, bool IsDictionary, Dictionary<string, PropertyMetadata> Properties)
{
    /// <summary>The members in the order they are written, which is the order saved text lists them in.</summary>
    public PropertyMetadata[] Ordered { get; } = [.. Properties.Values];

    /// <summary>The longest run of integer members read in one step.</summary>
    public const int MaxIntRun = 32;

    /// <summary>The names of <see cref="Ordered"/>, in that order.</summary>
    public string[] Names { get; } = [.. Properties.Values.Select(member => member.Name)];

    /// <summary>The compact texts of <see cref="Names"/> up to their values (<see cref="JsonWriter.MemberText"/>).</summary>
    public string[] MemberTexts { get; } = [.. Properties.Values.Select(member => JsonWriter.MemberText(member.Name))];

    /// <summary>For each member, how many members from it on in a row are plain-named 32-bit integers (at most <see cref="MaxIntRun"/>).</summary>
    public int[] IntRuns { get; } = Runs([.. Properties.Values], member => member.IntSetter is not null);

    /// <summary>As <see cref="IntRuns"/>, counting enumerations set by number as well.</summary>
    public int[] NumberRuns { get; } = Runs([.. Properties.Values], member => member.IntSetter is not null || member.EnumSetter is not null);

    /// <summary>Finds a member from the characters of a name, without making a string of them.</summary>
    public Dictionary<string, PropertyMetadata>.AlternateLookup<ReadOnlySpan<char>> ByName { get; } = Properties.GetAlternateLookup<ReadOnlySpan<char>>();

    private Action<object, int[]>?[]? _intRunSetters;
    private Action<object, int[]>?[]? _numberRunSetters;

    /// <summary>
    /// The compiled setter of the run of <paramref name="run"/> integer members from
    /// <paramref name="index"/> on of <paramref name="owner"/> (enumerations among them when
    /// <paramref name="numbers"/>), made on first use; null when none can be compiled, and each
    /// member's own setter serves.
    /// </summary>
    public Action<object, int[]>? RunSetter(Type owner, int index, int run, bool numbers)
    {
        Action<object, int[]>?[] cache = numbers
            ? _numberRunSetters ??= new Action<object, int[]>?[Ordered.Length]
            : _intRunSetters ??= new Action<object, int[]>?[Ordered.Length];
        Action<object, int[]>? setter = cache[index];
        if (setter is null)
        {
            MemberInfo[] infos = [.. Ordered.AsSpan(index, run).ToArray().Select(member => member.Info)];
            setter = owner.IsValueType ? TypePlan.NoAccessor : MemberAccessors.RunSetter(owner, infos) ?? TypePlan.NoAccessor;
            cache[index] = setter;
        }

        return ReferenceEquals(setter, TypePlan.NoAccessor) ? null : setter;
    }

    /// <summary>For each member, how many members from it on in a row have a plain name and pass <paramref name="number"/> (at most <see cref="MaxIntRun"/>).</summary>
    internal static int[] Runs(PropertyMetadata[] members, Func<PropertyMetadata, bool> number)
    {
        var runs = new int[members.Length];
        for (int i = members.Length - 1; i >= 0; i--)
        {
            bool counts = members[i].PlainName && number(members[i]);
            runs[i] = !counts ? 0 : i + 1 < members.Length ? Math.Min(runs[i + 1] + 1, MaxIntRun) : 1;
        }

        return runs;
    }
}
