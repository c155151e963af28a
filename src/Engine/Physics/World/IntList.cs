using System;

namespace Engine.Physics;

/// <summary>A growable list of ints whose storage is reused from call to call.</summary>
internal sealed class IntList
{
    public int[] Items = new int[64];
    public int Count;

    public void Add(int value)
    {
        if (Count == Items.Length)
        {
            Array.Resize(ref Items, Items.Length * 2);
        }

        Items[Count++] = value;
    }
}
