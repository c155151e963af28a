namespace Quv.Frame;

/// <summary>How a <see cref="CollectEntityHandler{TEntity}"/> lays out its entities.</summary>
public enum CollectPlaceType
{
    /// <summary>A sunflower disc on the x-z plane; newcomers glide in straight.</summary>
    Circle = 0,

    /// <summary>A stacked grid (the stack list's grid, not centred); newcomers fly in on an arc.</summary>
    Stack = 1,

    /// <summary>Places of the handler's own (<see cref="CollectEntityHandler{TEntity}.GetCustomEntityPosition"/>); newcomers just appear there.</summary>
    Custom = 2,
}
