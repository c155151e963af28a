using System;
using System.Collections;
using System.Collections.Generic;

namespace Quv.Glentra;

/// <summary>
/// A set of the animations the manager holds (every adopted one, or one update bucket), kept as a
/// plain array in the order of adoption so that a step walks it without hashing. Each animation
/// remembers its own position in the two sets it can sit in (the playing set and its bucket), which
/// makes membership tests and removals O(1); a removal leaves a gap that the set squeezes out once
/// the manager has finished its removals (<see cref="Compact"/>), so the walk order never changes
/// except by removals and adoptions at the end.
/// </summary>
/// <remarks>
/// Main thread only. The manager changes the sets only at its syncs, never during a walk. A bucket
/// also keeps a <see cref="LaneStore"/> slot per slot, moved with its animation, where a laned
/// animation's steady state lives.
/// </remarks>
public sealed class AnimationSet : IReadOnlyCollection<TweenAnimation>
{
    private readonly bool _isBucket;
    private TweenAnimation?[] _items = new TweenAnimation?[16];
    private readonly LaneStore? _lane;
    private int _end;
    private int _count;

    internal AnimationSet(bool isBucket)
    {
        _isBucket = isBucket;
        if (isBucket)
        {
            _lane = new LaneStore();
            _lane.Resize(_items.Length);
        }
    }

    /// <summary>How many animations the set holds.</summary>
    public int Count => _count;

    /// <summary>The slots up to <see cref="End"/>; a removed animation leaves a null until the next <see cref="Compact"/>.</summary>
    internal TweenAnimation?[] Items => _items;

    internal int End => _end;

    /// <summary>The lane of the slots; a bucket's only (null for the playing set).</summary>
    internal LaneStore? Lane => _lane;

    public bool Contains(TweenAnimation animation)
    {
        // The position is checked against this set's own slots: a pooled animation may still carry
        // one from a manager that no longer exists.
        int position = PositionOf(animation);
        return position > 0 && position <= _end && ReferenceEquals(_items[position - 1], animation);
    }

    /// <summary>Adds the animation at the end; false when it was already there.</summary>
    public bool Add(TweenAnimation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (Contains(animation))
        {
            return false;
        }

        if (_end == _items.Length)
        {
            if (_count < _end)
            {
                Compact();
            }

            if (_end == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
                _lane?.Resize(_items.Length);
            }
        }

        _lane?.Clear(_end, 1);

        _items[_end++] = animation;
        SetPosition(animation, _end);
        _count++;
        return true;
    }

    public bool Remove(TweenAnimation animation)
    {
        if (!Contains(animation))
        {
            return false;
        }

        if (_isBucket)
        {
            animation.LeaveLane();
        }

        _items[PositionOf(animation) - 1] = null;
        SetPosition(animation, 0);
        _count--;
        return true;
    }

    public void Clear()
    {
        for (int i = 0; i < _end; i++)
        {
            TweenAnimation? animation = _items[i];
            if (animation is not null)
            {
                if (_isBucket)
                {
                    animation.LeaveLane();
                }

                SetPosition(animation, 0);
            }
        }

        Array.Clear(_items, 0, _end);
        _lane?.Clear(0, _end);
        _end = 0;
        _count = 0;
    }

    /// <summary>Squeezes out the gaps that removals left, keeping the order of the rest.</summary>
    internal void Compact()
    {
        if (_count == _end)
        {
            return;
        }

        TweenAnimation?[] items = _items;
        LaneStore? lane = _lane;
        int write = 0;
        for (int read = 0; read < _end; read++)
        {
            TweenAnimation? animation = items[read];
            if (animation is not null)
            {
                if (lane is not null && write != read)
                {
                    // The lane slot moves with its animation: a laned one finds it by its position.
                    lane.Move(read, write);
                }

                items[write++] = animation;
                SetPosition(animation, write);
            }
        }

        Array.Clear(items, write, _end - write);
        lane?.Clear(write, _end - write);
        _end = write;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<TweenAnimation> IEnumerable<TweenAnimation>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int PositionOf(TweenAnimation animation) => _isBucket ? animation.BucketPosition : animation.PlayingPosition;

    private void SetPosition(TweenAnimation animation, int position)
    {
        if (_isBucket)
        {
            animation.BucketPosition = position;
        }
        else
        {
            animation.PlayingPosition = position;
        }
    }

    /// <summary>Walks the animations in order, skipping the gaps; allocates nothing in a foreach.</summary>
    public struct Enumerator : IEnumerator<TweenAnimation>
    {
        private readonly AnimationSet _set;
        private int _index;
        private TweenAnimation? _current;

        internal Enumerator(AnimationSet set)
        {
            _set = set;
            _index = 0;
            _current = null;
        }

        public readonly TweenAnimation Current => _current!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            TweenAnimation?[] items = _set._items;
            while (_index < _set._end)
            {
                TweenAnimation? animation = items[_index++];
                if (animation is not null)
                {
                    _current = animation;
                    return true;
                }
            }

            _current = null;
            return false;
        }

        public void Reset()
        {
            _index = 0;
            _current = null;
        }

        public readonly void Dispose()
        {
        }
    }
}
