using System.Collections.Generic;

namespace Quv.Data;

/// <summary>A window onto a range of a list; nothing is copied and indices are not checked against the section.</summary>
public readonly struct ListSection<T>
{
    public ListSection(IList<T> list, int startIndex, int length)
    {
        List = list;
        StartIndex = startIndex;
        Length = length;
    }

    public IList<T> List { get; }

    public int StartIndex { get; }

    public int Length { get; }

    public int Count => Length;

    public T this[int index]
    {
        get => List[StartIndex + index];
        set => List[StartIndex + index] = value;
    }

    public static ListSection<T> GetSection(IList<T> list, int startIndex, int length) => new(list, startIndex, length);
}
