using System;
using System.Globalization;

namespace Engine.Physics;

/// <summary>The contact points of a collision record: an array kept from step to step and the count in use.</summary>
internal struct ContactPointList<TPoint>
{
    private TPoint[] _points;

    public ContactPointList(int capacity)
    {
        _points = new TPoint[capacity];
    }

    public int Count { get; private set; }

    /// <summary>Makes room for <paramref name="count"/> points (at most the pair's most) and takes that count.</summary>
    public void Reset(int count)
    {
        if (_points.Length < count)
        {
            _points = new TPoint[ContactPair.MaxContacts];
        }

        Count = count;
    }

    public void Set(int index, TPoint point) => _points[index] = point;

    /// <summary>A new array of the points.</summary>
    public readonly TPoint[] ToArray()
    {
        var copy = new TPoint[Count];
        Array.Copy(_points, copy, Count);
        return copy;
    }

    public readonly TPoint Get(int index)
    {
        if ((uint)index >= (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "The collision has " + Count.ToString(CultureInfo.InvariantCulture) + " contact points.");
        }

        return _points[index];
    }

    /// <summary>Copies the points into <paramref name="contacts"/>; returns how many were written.</summary>
    public readonly int CopyTo(TPoint[] contacts)
    {
        ArgumentNullException.ThrowIfNull(contacts);
        int n = Math.Min(contacts.Length, Count);
        Array.Copy(_points, contacts, n);
        return n;
    }
}
