using System;

namespace Engine;

/// <summary>
/// The scripts of one per-frame callback, in the order they joined, as a plain array that the frame
/// walks without any test beyond a null check. Each script keeps its own position in the list
/// (<see cref="ScriptComponent.CallbackPositions"/>), so leaving costs O(1): the entry is cleared
/// and the array is squeezed once, after the outermost walk that saw the change (or before it grows),
/// rather than being rebuilt per frame. Scripts that join during a walk are appended past its end and
/// are called from the next walk on; a script that leaves during a walk is not called later in it.
/// </summary>
internal sealed class ScriptCallbackList
{
    private readonly int _slot;
    private ScriptComponent?[] _items = new ScriptComponent?[16];
    private int _count;
    private int _dead;
    private int _walkDepth;

    public ScriptCallbackList(int slot)
    {
        _slot = slot;
    }

    /// <summary>Entries, cleared ones included: the bound of a walk.</summary>
    public int Count => _count;

    public bool Contains(ScriptComponent script) => script.CallbackPositions[_slot] != 0;

    public void Add(ScriptComponent script)
    {
        ref int position = ref script.CallbackPositions[_slot];
        if (position != 0)
        {
            return;
        }

        if (_count == _items.Length)
        {
            if (_walkDepth == 0 && _dead > 0)
            {
                Compact();
            }

            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }

        _items[_count++] = script;

        // Positions are one-based so that 0 means "not in the list" in a fresh script.
        position = _count;
    }

    public void Remove(ScriptComponent script)
    {
        ref int position = ref script.CallbackPositions[_slot];
        if (position == 0)
        {
            return;
        }

        _items[position - 1] = null;
        position = 0;
        _dead++;
    }

    /// <summary>Starts a walk; returns the number of entries it covers. Entries are read with <see cref="Items"/> each step, since a join may grow the array.</summary>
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

    /// <summary>The entries; a cleared one is null.</summary>
    public ScriptComponent?[] Items => _items;

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            ScriptComponent? script = _items[i];
            if (script is not null)
            {
                script.CallbackPositions[_slot] = 0;
            }
        }

        Array.Clear(_items, 0, _count);
        _count = 0;
        _dead = 0;
    }

    private void Compact()
    {
        ScriptComponent?[] items = _items;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            ScriptComponent? script = items[read];
            if (script is not null)
            {
                items[write++] = script;
                script.CallbackPositions[_slot] = write;
            }
        }

        Array.Clear(items, write, _count - write);
        _count = write;
        _dead = 0;
    }
}
