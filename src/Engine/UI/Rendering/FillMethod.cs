namespace Engine.UI;

/// <summary>
/// How a filled image grows. Origins (<see cref="Image.FillOrigin"/>): horizontal 0 left, 1 right; vertical 0 bottom,
/// 1 top; radial 90 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right; radial 180 and 360 0 bottom, 1 left, 2 top, 3 right.
/// </summary>
public enum FillMethod
{
    /// <summary>Grows from one side to the other along x; origin 0 left, 1 right.</summary>
    Horizontal = 0,
    /// <summary>Grows from one edge to the other along y; origin 0 bottom, 1 top.</summary>
    Vertical = 1,
    /// <summary>
    /// Sweeps a quarter turn about a corner; origin 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
    /// </summary>
    Radial90 = 2,
    /// <summary>Sweeps a half turn about the middle of an edge; origin 0 bottom, 1 left, 2 top, 3 right.</summary>
    Radial180 = 3,
    /// <summary>
    /// Sweeps a full turn about the centre, starting at the edge named by the origin (0 bottom, 1 left, 2 top, 3 right).
    /// </summary>
    Radial360 = 4,
}
