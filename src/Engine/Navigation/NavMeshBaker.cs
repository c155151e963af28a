using System;
using System.Collections.Generic;

namespace Engine.Navigation;

/// <summary>
/// Turns build geometry into a navigation graph, on any thread (it reads only its input):
/// <list type="number">
/// <item>every triangle is cut into the columns of a grid of cells of the build's cell size; each
/// cell keeps the height ranges its geometry fills (spans), merged where they overlap, with the top
/// surface walkable when its slope is at most the agent's slope;</item>
/// <item>a top surface stays walkable with the agent's height of head room; neighbouring cells
/// connect when their surfaces differ by at most the agent's climb;</item>
/// <item>cells nearer an edge than the agent's radius are dropped (a chamfer distance over the
/// cells), and so are connected patches smaller than the minimum region area;</item>
/// <item>walkable cells lying on one plane merge greedily into rectangles, each two triangles; the
/// shared stretches of neighbouring rectangles' sides become the portals between triangles.</item>
/// </list>
/// The surface follows the source triangles' planes, so a flat floor stays exactly at its height.
/// </summary>
internal static partial class NavMeshBaker
{
    private const int MaxCells = 4_000_000;

    public static NavMeshGraph Build(BakeInput input)
    {
        NavMeshBuildSettings settings = input.Settings;
        int triangles = input.Indices.Count / 3;
        if (triangles == 0)
        {
            return NavMeshGraph.Empty;
        }

        // The grid covers the build volume where there is geometry.
        Vector3 min = new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
        Vector3 max = -min;
        foreach (Vector3 v in input.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        min = Vector3.Max(min, input.Bounds.Min);
        max = Vector3.Min(max, input.Bounds.Max);
        if (min.X > max.X || min.Y > max.Y || min.Z > max.Z)
        {
            return NavMeshGraph.Empty;
        }

        float cell = settings.CellSize;
        int width = (int)MathF.Ceiling((max.X - min.X) / cell) + 2;
        int depth = (int)MathF.Ceiling((max.Z - min.Z) / cell) + 2;
        while ((long)width * depth > MaxCells)
        {
            cell *= 1.5f;
            width = (int)MathF.Ceiling((max.X - min.X) / cell) + 2;
            depth = (int)MathF.Ceiling((max.Z - min.Z) / cell) + 2;
        }

        var grid = new Heightfield(width, depth, cell, new Vector3((MathF.Floor(min.X / cell) * cell) - cell, min.Y, (MathF.Floor(min.Z / cell) * cell) - cell), input.Bounds, settings);
        grid.Rasterize(input);
        CompactGrid compact = grid.Compact(input);
        compact.Connect();
        compact.Erode();
        compact.DropSmallRegions();
        return compact.ToGraph(input);
    }
}
