/*
 * Holds a path's points in one serialisable list.
 */
using System;
using System.Collections.Generic;

namespace Quv.Glentra;

/// <summary>A stored point list of a path.</summary>
[Serializable]
public class TweenPathPointCollection
{
    public List<TweenPathPoint> PointList = new List<TweenPathPoint>();

    public void Reset()
    {
        if (PointList == null)
        {
            PointList = new List<TweenPathPoint>();
        }
        else
        {
            // Empties the same list in place, so other holders of it see it emptied too.
            PointList.Clear();
        }
    }
}
