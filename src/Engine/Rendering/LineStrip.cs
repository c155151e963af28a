/*
 * Turns a row of points into a flat, textured ribbon of triangles that faces the camera. Draw
 * measures the whole line, then places a pair of vertices at each point, half the local width to
 * either side, and passes them to the context's Emit. The arrays it fills are borrowed from the
 * context, and the points must already be in world space because they are compared with the camera
 * position.
 */
using System;

namespace Engine.Rendering;

/// <summary>
/// Builds a flat strip through points that always faces the camera, with width and colour blended
/// from start to end along the strip's length. Shared by line and trail renderers.
/// </summary>
internal static class LineStrip
{
    public static void Draw(Renderer renderer, RenderContext context, ReadOnlySpan<Vector3> points, bool loop, float startWidth, float endWidth, Color startColor, Color endColor)
    {
        Material? material = renderer.SharedMaterial;
        int count = points.Length;
        // One point makes no segment, and zero points would make the modulo by count below divide
        // by zero.
        if (material is null || count < 2)
        {
            return;
        }

        // A loop visits its first point again at the end: 4 points give 5 stations, 10 vertices
        // and 24 indices.
        int stations = loop ? count + 1 : count;
        context.Scratch(stations * 2, out Vector3[] positions, out _, out Vector2[] uvs, out Color[] colors);
        int[] indices = context.IndexScratch((stations - 1) * 6);
        float total = 0f;
        for (int i = 1; i < stations; i++)
        {
            total += Vector3.Distance(points[(i - 1) % count], points[i % count]);
        }

        float travelled = 0f;
        for (int i = 0; i < stations; i++)
        {
            Vector3 p = points[i % count];
            // On a loop the first and last stations get the same neighbours, so their edges meet
            // at the seam; open ends use their single segment's direction.
            Vector3 previous = i > 0 ? points[(i - 1) % count] : (loop ? points[count - 1] : p);
            Vector3 next = i < stations - 1 ? points[(i + 1) % count] : (loop ? points[1 % count] : p);
            if (i > 0)
            {
                travelled += Vector3.Distance(previous, p);
            }

            // Coincident points give a total of 0, so t stays 0 instead of becoming NaN.
            float t = total > 0f ? travelled / total : 0f;
            Vector3 direction = (next - previous).Normalized;
            Vector3 toCamera = context.Camera.Orthographic ? -context.CameraForward : (context.CameraPosition - p).Normalized;
            Vector3 side = Vector3.Cross(direction, toCamera).Normalized;
            float half = (startWidth + ((endWidth - startWidth) * t)) * 0.5f;
            positions[i * 2] = p - (side * half);
            positions[(i * 2) + 1] = p + (side * half);
            uvs[i * 2] = new Vector2(t, 0f);
            uvs[(i * 2) + 1] = new Vector2(t, 1f);
            Color c = Color.LerpUnclamped(startColor, endColor, t);
            colors[i * 2] = c;
            colors[(i * 2) + 1] = c;
        }

        int n = 0;
        for (int i = 0; i < stations - 1; i++)
        {
            int a = i * 2;
            indices[n++] = a;
            indices[n++] = a + 1;
            indices[n++] = a + 3;
            indices[n++] = a + 3;
            indices[n++] = a + 2;
            indices[n++] = a;
        }

        context.Emit(renderer, 0, material, null, Color.White, stations * 2, positions, null, uvs, colors, indices.AsSpan(0, n));
    }

    public static Bounds BoundsOf(ReadOnlySpan<Vector3> points, float width)
    {
        // Returns before the growth below, so a line without points gets no width.
        if (points.Length == 0)
        {
            return default;
        }

        Bounds bounds = GeometryUtility.BoundsOf(points);
        bounds.Expand(width);
        return bounds;
    }
}
