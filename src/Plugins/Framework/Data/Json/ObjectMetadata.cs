using System;
using System.Collections.Generic;
using System.Linq;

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
