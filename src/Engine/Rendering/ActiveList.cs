using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Active components of one kind in the order they became active. Removal keeps that order, so
/// draws of equal sort keys are stable from frame to frame.
/// </summary>
internal sealed class ActiveList<T>
    where T : class
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (!_items.Contains(item))
        {
            _items.Add(item);
        }
    }

    public void Remove(T item) => _items.Remove(item);

    public void Clear() => _items.Clear();
}
