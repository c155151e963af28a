using System;

namespace Engine;

/// <summary>
/// An ordered list that tolerates adds and removes while it is walked, without allocating per walk.
/// Removing only clears the item's token (O(1)); dead entries are squeezed out after the outermost
/// walk ends. Items added during a walk are appended past the walk's end and wait for the next one.
/// </summary>
internal sealed class TokenList<T>
    where T : class, ITokenHolder
{
    private static int _nextToken;

    private readonly int _slot;
    private Entry[] _entries = new Entry[16];
    private int _count;
    private int _dead;
    private int _walkDepth;

    public TokenList(int slot)
    {
        _slot = slot;
    }

    /// <summary>Entries, dead ones included: the bound of a walk.</summary>
    public int Count => _count;

    public bool Contains(T item)
    {
        return item.ListTokens[_slot] != 0;
    }

    public void Add(T item)
    {
        if (item.ListTokens[_slot] != 0)
        {
            return;
        }

        if (_count == _entries.Length)
        {
            if (_walkDepth == 0 && _dead > 0)
            {
                Compact();
            }

            if (_count == _entries.Length)
            {
                Array.Resize(ref _entries, _entries.Length * 2);
            }
        }

        int token = ++_nextToken;
        if (token == 0)
        {
            token = ++_nextToken;
        }

        item.ListTokens[_slot] = token;
        _entries[_count++] = new Entry(item, token);
    }

    public void Remove(T item)
    {
        if (item.ListTokens[_slot] == 0)
        {
            return;
        }

        item.ListTokens[_slot] = 0;
        _dead++;
    }

    /// <summary>Starts a walk; returns the number of entries it covers.</summary>
    public int BeginWalk()
    {
        _walkDepth++;
        return _count;
    }

    public void EndWalk()
    {
        _walkDepth--;
        if (_walkDepth == 0 && _dead > 0)
        {
            Compact();
        }
    }

    /// <summary>The live item at <paramref name="index"/>, or null when that entry was removed.</summary>
    public T? At(int index)
    {
        ref Entry entry = ref _entries[index];
        T? item = entry.Item;
        if (item is null || item.ListTokens[_slot] != entry.Token)
        {
            return null;
        }

        return item;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            ref Entry entry = ref _entries[i];
            if (entry.Item is not null && entry.Item.ListTokens[_slot] == entry.Token)
            {
                entry.Item.ListTokens[_slot] = 0;
            }

            entry = default;
        }

        _count = 0;
        _dead = 0;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            Entry entry = _entries[read];
            if (entry.Item is not null && entry.Item.ListTokens[_slot] == entry.Token)
            {
                _entries[write++] = entry;
            }
        }

        Array.Clear(_entries, write, _count - write);
        _count = write;
        _dead = 0;
    }

    private readonly struct Entry
    {
        public readonly T? Item;
        public readonly int Token;

        public Entry(T item, int token)
        {
            Item = item;
            Token = token;
        }
    }
}
