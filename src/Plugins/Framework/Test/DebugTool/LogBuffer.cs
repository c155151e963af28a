using System;
using System.Collections;
using System.Collections.Generic;

namespace Quv.DebugTool;

/// <summary>
/// The debug console's messages, oldest first, in a ring of fixed capacity: adding to a full buffer
/// drops the oldest entry, so a long session keeps the latest messages in bounded memory. Each entry
/// also keeps the line the console shows for it (the message without its rich-text tags, tabs as
/// spaces) and its time label, made once when it is added so that drawing the console makes no text.
/// </summary>
public sealed class LogBuffer : IReadOnlyList<LogData>
{
    private readonly LogData[] _entries;
    private readonly string[] _lines;
    private readonly string[] _times;
    private int _start;

    public LogBuffer(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _entries = new LogData[capacity];
        _lines = new string[capacity];
        _times = new string[capacity];
    }

    public int Capacity => _entries.Length;

    public int Count { get; private set; }

    /// <summary>The entry at <paramref name="index"/>, 0 being the oldest kept.</summary>
    public LogData this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            return _entries[(_start + index) % _entries.Length];
        }
    }

    /// <summary>The message of entry <paramref name="index"/> as the console shows it.</summary>
    public string Line(int index)
    {
        _ = this[index];
        return _lines[(_start + index) % _entries.Length];
    }

    /// <summary>The time of entry <paramref name="index"/> as the console's label shows it: "[" time "] ".</summary>
    public string TimeLabel(int index)
    {
        _ = this[index];
        return _times[(_start + index) % _entries.Length];
    }

    /// <summary>Appends <paramref name="entry"/>; true when the oldest entry was dropped to make room.</summary>
    public bool Add(LogData entry)
    {
        string line = Engine.ConsoleLogSink.Render(entry.message ?? string.Empty, false).Replace('\t', ' ');
        string time = "[" + entry.time + "] ";
        if (Count < _entries.Length)
        {
            int slot = (_start + Count) % _entries.Length;
            _entries[slot] = entry;
            _lines[slot] = line;
            _times[slot] = time;
            Count++;
            return false;
        }

        _entries[_start] = entry;
        _lines[_start] = line;
        _times[_start] = time;
        _start = (_start + 1) % _entries.Length;
        return true;
    }

    public void Clear()
    {
        Array.Clear(_entries);
        Array.Clear(_lines);
        Array.Clear(_times);
        _start = 0;
        Count = 0;
    }

    public IEnumerator<LogData> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
