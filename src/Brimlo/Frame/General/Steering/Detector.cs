using System;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Scores one probe direction of a <see cref="Navigator"/>: the higher the score, the more the
/// direction is worth steering along. Scenes configure a list of detectors; each kind is a plain
/// class of its own, marked serialisable so that every copy of a navigator gets its own detectors.
/// </summary>
[Serializable]
public abstract class Detector
{
    /// <summary>The detector's share in the sum of a direction's scores.</summary>
    public float Weight = 1f;

    /// <summary>The direction's score times <see cref="Weight"/>.</summary>
    /// <param name="handler">The entity whose position and forward the detector reads.</param>
    /// <param name="direction">A world direction.</param>
    public virtual float GetValue(GameEntity handler, Vector3 direction) => GetValueImpl(handler, direction) * Weight;

    /// <summary>The direction's unweighted score.</summary>
    public abstract float GetValueImpl(GameEntity handler, Vector3 direction);
}
