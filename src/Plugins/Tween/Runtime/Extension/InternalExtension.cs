using System;
using System.Collections.Generic;
using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Small operations on engine objects shared by the tweeners.</summary>
public static class InternalExtension
{
    public static readonly float AudioMixerMinVolume = -80f;
    public static readonly float AudioMixerMaxVolume = 0f;

    private static readonly HashSet<(int, string)> ReportedParameters = new();

    static InternalExtension() => TweenStatics.AddReset(ResetForTests);

    /// <summary>The material in a slot of the renderer's shared list, or null for an index outside the list.</summary>
    public static Material? GetMaterial(this Renderer renderer, int materialIndex)
    {
        if (materialIndex < 0 || materialIndex >= renderer.MaterialCount)
        {
            return null;
        }

        return renderer.SharedMaterials[materialIndex];
    }

    /// <summary>
    /// Whether the shader has a property of that name. A texture's tiling-and-offset name ("_ST"
    /// suffix) is looked up as the texture name itself.
    /// </summary>
    public static bool ContainsProperty(this Shader shader, string propertyName)
    {
        if (propertyName.EndsWith("_ST", StringComparison.Ordinal))
        {
            propertyName = propertyName.Replace("_ST", string.Empty, StringComparison.Ordinal);
        }

        int count = shader.GetPropertyCount();
        for (int i = 0; i < count; i++)
        {
            if (shader.GetPropertyName(i) == propertyName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Mirrors a gradient in time, in place.</summary>
    public static void Reverse(this Gradient gradient)
    {
        GradientAlphaKey[] alphaKeys = gradient.AlphaKeys;
        GradientColorKey[] colorKeys = gradient.ColorKeys;
        var newAlpha = new GradientAlphaKey[alphaKeys.Length];
        for (int i = 0; i < alphaKeys.Length; i++)
        {
            GradientAlphaKey key = alphaKeys[alphaKeys.Length - 1 - i];
            newAlpha[i] = new GradientAlphaKey(key.Alpha, 1f - key.Time);
        }

        var newColor = new GradientColorKey[colorKeys.Length];
        for (int i = 0; i < colorKeys.Length; i++)
        {
            GradientColorKey key = colorKeys[colorKeys.Length - 1 - i];
            newColor[i] = new GradientColorKey(key.Color, 1f - key.Time);
        }

        gradient.SetKeys(newColor, newAlpha);
    }

    /// <summary>Mirrors a curve in time, in place; tangents flip sign and swap sides, weights are not kept.</summary>
    public static AnimationCurve Reverse(this AnimationCurve curve)
    {
        Keyframe[] keys = curve.Keys;
        var mirrored = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            Keyframe key = keys[keys.Length - 1 - i];
            mirrored[i] = new Keyframe(1f - key.Time, key.Value, -key.OutTangent, -key.InTangent);
        }

        curve.Keys = mirrored;
        return curve;
    }

    /// <summary>Rotates a point about a centre by Euler angles in degrees.</summary>
    public static Vector3 Rotate(this Vector3 point, Vector3 center, Vector3 rotation)
        => center + Quaternion.Euler(rotation) * (point - center);

    /// <summary>Sets a mixer group's volume from 0..1 onto its exposed "Volume" parameter in decibels.</summary>
    public static AudioMixer SetVolume(this AudioMixer mixer, string groupName, float volume)
    {
        SetVolumeParameter(mixer, groupName + "Volume", volume);
        return mixer;
    }

    /// <summary>
    /// A mixer group's volume as 0..1 (not clamped). A group without the parameter reads as silence
    /// (0), never as full volume, and the missing parameter is logged once.
    /// </summary>
    public static float GetVolume(this AudioMixer mixer, string groupName) => GetVolumeParameter(mixer, groupName + "Volume");

    /// <summary>The volume 0..1 (clamped) written as decibels to the named parameter; a missing one is logged once.</summary>
    internal static void SetVolumeParameter(AudioMixer mixer, string parameterName, float volume)
    {
        float v = Math.Clamp(volume, 0f, 1f);
        if (!mixer.SetFloat(parameterName, AudioMixerMinVolume + v * (AudioMixerMaxVolume - AudioMixerMinVolume)))
        {
            ReportMissingParameter(mixer, parameterName);
        }
    }

    internal static float GetVolumeParameter(AudioMixer mixer, string parameterName)
    {
        if (!mixer.GetFloat(parameterName, out float value))
        {
            ReportMissingParameter(mixer, parameterName);
            return 0f;
        }

        return (value - AudioMixerMinVolume) / (AudioMixerMaxVolume - AudioMixerMinVolume);
    }

    /// <summary>Logs, once per mixer and name, that a tween addressed a parameter the mixer does not expose.</summary>
    internal static void ReportMissingParameter(AudioMixer mixer, string parameterName)
    {
        if (ReportedParameters.Add((mixer.InstanceId, parameterName)))
        {
            Log.Warning($"Audio mixer '{mixer.Name}' has no exposed parameter '{parameterName}'; the tween changes nothing there.", mixer);
        }
    }

    internal static void ResetForTests() => ReportedParameters.Clear();

    public static Rect Reduce(this Rect rect, float reduceSize)
        => new Rect(rect.X + reduceSize, rect.Y + reduceSize, rect.Width - 2f * reduceSize, rect.Height - 2f * reduceSize);

    public static Rect Expand(this Rect rect, float expandSize)
        => new Rect(rect.X - expandSize, rect.Y - expandSize, rect.Width + 2f * expandSize, rect.Height + 2f * expandSize);
}
