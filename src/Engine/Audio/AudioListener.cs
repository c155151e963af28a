using System;
using System.Collections.Generic;

namespace Engine.Audio;

/// <summary>
/// The ears of the scene, for sources whose <see cref="AudioSource.SpatialBlend"/> is above 0. The most
/// recently activated listener that is still active hears; with none, positional sources play as
/// two-dimensional ones.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> ActiveListeners = new();

    /// <summary>The listener in use, or none.</summary>
    public static AudioListener? Active => ActiveListeners.Count > 0 ? ActiveListeners[^1] : null;

    internal static void ResetForTests() => ActiveListeners.Clear();

    /// <summary>
    /// Distance attenuation (0..1) and pan (-1 left .. 1 right, from the listener's right-hand axis) of a
    /// sound at <paramref name="source"/>.
    /// </summary>
    internal (float Attenuation, float Pan) Hear(Transform source, AudioRolloffMode mode, float minDistance, float maxDistance)
    {
        Vector3 offset = source.Position - Transform.Position;
        float distance = offset.Magnitude;
        float pan = distance > 1e-5f ? Math.Clamp(Vector3.Dot(offset / distance, Transform.Right), -1f, 1f) : 0f;
        return (Attenuate(mode, distance, minDistance, maxDistance), pan);
    }

    /// <summary>Gain of a positional sound at <paramref name="distance"/>: 1 up to the minimum distance, then falling.</summary>
    internal static float Attenuate(AudioRolloffMode mode, float distance, float minDistance, float maxDistance)
    {
        float max = Math.Max(maxDistance, minDistance);
        if (distance <= minDistance)
        {
            return 1f;
        }

        if (mode == AudioRolloffMode.Linear)
        {
            return max <= minDistance ? 0f : Math.Clamp(1f - ((distance - minDistance) / (max - minDistance)), 0f, 1f);
        }

        // Inverse distance, held at its value at the maximum distance beyond it.
        return minDistance <= 0f ? 0f : minDistance / Math.Min(distance, max);
    }

    private protected override void EngineActivated()
    {
        ActiveListeners.Remove(this);
        ActiveListeners.Add(this);
        AudioSystem.OnListenerChanged();
    }

    private protected override void EngineDeactivated()
    {
        ActiveListeners.Remove(this);
        AudioSystem.OnListenerChanged();
    }
}
