namespace Quv.Glentra;

/// <summary>Small data owned by a tweener that it can reset.</summary>
public interface ITweenerSubData
{
    void Reset();
}
