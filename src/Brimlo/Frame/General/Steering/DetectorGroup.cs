using System.Collections.Generic;
using Engine;

namespace Quv.Frame;

/// <summary>One probe direction of a <see cref="Navigator"/> with the detectors that score it (the navigator's own list).</summary>
public sealed class DetectorGroup
{
    public GameEntity? Handler;

    public Vector3 Direction;

    public List<Detector>? DetectorList;

    public void Init(GameEntity handler, Vector3 direction, List<Detector>? detectorList)
    {
        Handler = handler;
        Direction = direction;
        DetectorList = detectorList;
    }

    /// <summary>The sum of the detectors' weighted scores, in list order; 0 without detectors or a handler.</summary>
    public float GetValue()
    {
        List<Detector>? list = DetectorList;
        GameEntity? handler = Handler;
        if (list is null || handler is null)
        {
            return 0f;
        }

        float sum = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            Detector? detector = list[i];
            if (detector is not null)
            {
                sum += detector.GetValue(handler, Direction);
            }
        }

        return sum;
    }
}
