using System;
using System.Collections.Generic;

namespace Brimlo.Tools.FamilyGen;

/// <summary>
/// What one member of a family fills a template with: named texts, flags that switch template parts
/// on, and lists the template repeats (the components of a vector, the halves of a word). An item of
/// a list sees its own facts first and then those of the member it belongs to.
/// </summary>
public sealed class Facts
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _flags = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<Facts>> _lists = new(StringComparer.Ordinal);

    /// <summary>The member a list item belongs to; null for a member itself.</summary>
    public Facts? Parent { get; private set; }

    /// <summary>The flags set on these facts alone, for the template to check against the flags it declares.</summary>
    public IEnumerable<string> OwnFlags => _flags;

    public Facts Text(string name, string value)
    {
        _texts.Add(name, value);
        return this;
    }

    /// <summary>Sets the flag when <paramref name="on"/>; a flag never set reads as off.</summary>
    public Facts Flag(string name, bool on = true)
    {
        if (on)
        {
            _flags.Add(name);
        }

        return this;
    }

    public Facts List(string name, IReadOnlyList<Facts> items)
    {
        foreach (Facts item in items)
        {
            item.Parent = this;
        }

        _lists.Add(name, items);
        return this;
    }

    public bool TryText(string name, out string value)
    {
        for (Facts? facts = this; facts is not null; facts = facts.Parent)
        {
            if (facts._texts.TryGetValue(name, out string? found))
            {
                value = found;
                return true;
            }
        }

        value = string.Empty;
        return false;
    }

    public bool HasFlag(string name)
    {
        for (Facts? facts = this; facts is not null; facts = facts.Parent)
        {
            if (facts._flags.Contains(name))
            {
                return true;
            }
        }

        return false;
    }

    public bool TryList(string name, out IReadOnlyList<Facts> items)
    {
        for (Facts? facts = this; facts is not null; facts = facts.Parent)
        {
            if (facts._lists.TryGetValue(name, out IReadOnlyList<Facts>? found))
            {
                items = found;
                return true;
            }
        }

        items = Array.Empty<Facts>();
        return false;
    }
}
