using System;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The scripts of one per-frame callback, in the order they joined, as a plain array that the frame
/// walks without any test beyond a check of the entry point. Each entry holds the script and the entry point of
/// its class's override of the callback (<see cref="ScriptTypeInfo.OverrideEntry"/>), so a step of
/// the walk calls the override straight away: it never reads the script's type, and touches only
/// the memory the override itself uses, which matters when thousands of scripts are spread over the
/// heap. Each script keeps its one-based position in the list in the list's slot of
/// <see cref="Component.ListTokens"/> (0: not in it), so leaving costs O(1) and the walk never reads
/// it. Leaving clears the entry's entry point but keeps its script until the squeeze, so a walk
/// whose current script left and then failed still names that script in the log; the array is squeezed once, after the outermost walk that saw the
/// change (or before it grows), rather than being rebuilt per frame. Scripts that join during a walk
/// are appended past its end and are called from the next walk on; a script that leaves during a
/// walk is not called later in it.
/// </summary>
internal sealed class ScriptCallbackList
{
    private readonly int _slot;
    private readonly string _callback;
    private Entry[] _items = new Entry[16];
    private int _count;
    private int _dead;
    private int _walkDepth;

    /// <param name="slot">The list's slot in <see cref="Component.ListTokens"/>.</param>
    /// <param name="callback">The name of the parameterless callback the list calls.</param>
    public ScriptCallbackList(int slot, string callback)
    {
        _slot = slot;
        _callback = callback;
    }

    /// <summary>Entries, cleared ones included: the bound of a walk.</summary>
    public int Count => _count;

    /// <summary>The entries; a cleared one has no entry point. Read again at each step of a walk, since a join may grow the array.</summary>
    public Entry[] Items => _items;

    /// <summary>
    /// The index of the entry being called by the walk in progress: written by the walk before each
    /// call, so that the walk's loop keeps its index in a register and its error path can still
    /// name the failing entry.
    /// </summary>
    public int Cursor;

    public bool Contains(ScriptComponent script) => script.ListTokens[_slot] != 0;

    public void Add(ScriptComponent script)
    {
        ref int position = ref script.ListTokens[_slot];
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

        _items[_count++] = new Entry(script, ScriptTypeInfo.OverrideEntry(script.GetType(), _callback));

        // Positions are one-based so that 0 means "not in the list" in a fresh script.
        position = _count;
    }

    public void Remove(ScriptComponent script)
    {
        ref int position = ref script.ListTokens[_slot];
        if (position == 0)
        {
            return;
        }

        // The script stays until the squeeze (see the type's remarks); only its entry point goes.
        _items[position - 1] = new Entry(script, 0);
        position = 0;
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

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            ScriptComponent? script = _items[i].Script;
            if (script is not null && _items[i].Code != 0)
            {
                script.ListTokens[_slot] = 0;
            }
        }

        Array.Clear(_items, 0, _count);
        _count = 0;
        _dead = 0;
    }

    private void Compact()
    {
        Entry[] items = _items;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            Entry entry = items[read];
            if (entry.Code != 0)
            {
                items[write++] = entry;
                entry.Script!.ListTokens[_slot] = write;
            }
        }

        Array.Clear(items, write, _count - write);
        _count = write;
        _dead = 0;
    }

    /// <summary>
    /// How far past the start of a script object its class's own fields begin (the engine's object,
    /// component and behaviour state come first): the memory its callbacks mostly use.
    /// </summary>
    internal static readonly nint OwnFieldsOffset = MeasureOwnFields();

    private static unsafe nint MeasureOwnFields()
    {
        // Never constructed, so it joins no scene and no list.
        var probe = (FieldsProbe)RuntimeHelpers.GetUninitializedObject(typeof(FieldsProbe));
        fixed (int* own = &probe.Own)
        {
            return (nint)own - Unsafe.As<FieldsProbe, nint>(ref probe);
        }
    }

    /// <summary>A script and the entry point of its override (a method taking the script as its only argument); 0 once the script left.</summary>
    internal readonly struct Entry
    {
        public readonly ScriptComponent? Script;
        public readonly nint Code;

        public Entry(ScriptComponent? script, nint code)
        {
            Script = script;
            Code = code;
        }

        /// <summary>
        /// Where the script lies at this moment, for a prefetch only: the collector may move it at
        /// any time after, and a prefetch of a stale or empty place is harmless.
        /// </summary>
        public nint Address => Unsafe.As<ScriptComponent?, nint>(ref Unsafe.AsRef(in Script));
    }

    /// <summary>A script with one field of its own, to find where such fields begin.</summary>
    private sealed class FieldsProbe : ScriptComponent
    {
        public int Own;
    }
}
