using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Extension;

public static class LineRendererExtension
{
    /// <summary>The line's points := <paramref name="pointList"/>, in order.</summary>
    public static LineRenderer SetPath(this LineRenderer lineRenderer, IList<Vector3> pointList)
    {
        lineRenderer.PositionCount = pointList.Count;
        for (int i = 0; i < pointList.Count; i++)
        {
            lineRenderer.SetPosition(i, pointList[i]);
        }

        return lineRenderer;
    }

    public static LineRenderer SetPath(this LineRenderer lineRenderer, Vector3[] pointList)
    {
        lineRenderer.PositionCount = pointList.Length;
        lineRenderer.SetPositions(pointList);
        return lineRenderer;
    }

    /// <summary>No points.</summary>
    public static LineRenderer Clear(this LineRenderer lineRenderer)
    {
        lineRenderer.PositionCount = 0;
        return lineRenderer;
    }
}
