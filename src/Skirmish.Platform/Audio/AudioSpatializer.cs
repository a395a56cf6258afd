using System.Numerics;

namespace Skirmish.Platform.Audio;

public enum AudioRolloffMode
{
    /// <summary>Full volume up to the minimum distance, then minDistance / distance, held from the maximum distance on.</summary>
    Logarithmic,
    /// <summary>Full volume at the minimum distance, falling in a straight line to silence at the maximum.</summary>
    Linear,
}

/// <summary>Gain and stereo pan of a sound placed in the world, heard from the listener's pose.</summary>
public static class AudioSpatializer
{
    public static float Attenuation(float distance, float minDistance, float maxDistance, AudioRolloffMode mode)
    {
        var min = MathF.Max(minDistance, 1e-3f);
        var max = MathF.Max(maxDistance, min);
        var d = Math.Clamp(distance, min, max);
        return mode switch
        {
            AudioRolloffMode.Linear => max <= min ? 1f : 1f - (d - min) / (max - min),
            _ => min / d,
        };
    }

    /// <summary>
    /// Where the sound lies across the listener: -1 hard left, 1 hard right. The world is left-handed,
    /// so +X in the listener's own frame is its right.
    /// </summary>
    public static float Pan(Vector3 sourcePosition, Vector3 listenerPosition, Quaternion listenerRotation)
    {
        var local = Vector3.Transform(sourcePosition - listenerPosition, Quaternion.Inverse(listenerRotation));
        var length = local.Length();
        return length < 1e-4f ? 0f : Math.Clamp(local.X / length, -1f, 1f);
    }

    /// <summary>Blends the 2D mix (full gain, the stereo pan) with the 3D one by <paramref name="spatialBlend"/>.</summary>
    public static (float gain, float pan) Mix(
        Vector3 sourcePosition, Vector3 listenerPosition, Quaternion listenerRotation,
        float spatialBlend, float stereoPan, float minDistance, float maxDistance, AudioRolloffMode mode)
    {
        var blend = Math.Clamp(spatialBlend, 0f, 1f);
        stereoPan = Math.Clamp(stereoPan, -1f, 1f);
        if (blend <= 0f) return (1f, stereoPan);
        var distance = Vector3.Distance(sourcePosition, listenerPosition);
        var attenuation = Attenuation(distance, minDistance, maxDistance, mode);
        var pan = Pan(sourcePosition, listenerPosition, listenerRotation);
        return (1f + (attenuation - 1f) * blend, stereoPan + (pan - stereoPan) * blend);
    }
}
