namespace Quv.Extension;

/// <summary>Order of one key in a multi-key comparison; in a custom comparison every value but 0 means descending.</summary>
public enum SortMode
{
    Asc = 0,
    Desc = 1,
}
