using System.Numerics;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Tweening;

/// <summary>The offset curves of punches and shakes; both end at zero so the property ends where it began.</summary>
public static class Oscillation
{
    /// <summary>
    /// The punch factor at progress p: <paramref name="vibrato"/> swings over the whole duration,
    /// dying away linearly; the swings back past the start are scaled by <paramref name="elasticity"/>
    /// (0: outward only; 1: as far back as out).
    /// </summary>
    public static float Punch(float p, int vibrato, float elasticity)
    {
        if (p <= 0f || p >= 1f) return 0f;
        var swings = Math.Max(vibrato, 1);
        var wave = MathF.Sin(MathF.PI * swings * p);
        if (wave < 0f) wave *= Math.Clamp(elasticity, 0f, 1f);
        return wave * (1f - p);
    }

    /// <summary>Random points the shake passes through, evenly spaced in time, the last one zero.</summary>
    public static Vector3[] ShakePath(GameRandom random, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var count = Math.Max(2, (int)MathF.Round(Math.Max(vibrato, 1) * MathF.Max(duration, 0.01f)));
        var points = new Vector3[count + 1];
        var previous = random.OnUnitSphere;
        var spread = Math.Clamp(randomness, 0f, 180f) / 180f;
        for (var i = 0; i < count; i++)
        {
            // Each point swings roughly opposite the last; randomness widens the swing's spread.
            var dir = Vector3.Normalize(-previous + random.OnUnitSphere * (spread * 2f) + new Vector3(1e-4f));
            var fade = fadeOut ? 1f - (float)i / count : 1f;
            points[i] = dir * strength * fade;
            previous = dir;
        }
        points[count] = Vector3.Zero;
        return points;
    }

    public static Vector3 Sample(Vector3[] path, float p)
    {
        if (p <= 0f) return Vector3.Lerp(Vector3.Zero, path[0], 0f);
        if (p >= 1f) return Vector3.Zero;
        // The shake starts from rest, runs through the points and ends at rest.
        var segments = path.Length;
        var x = p * segments;
        var i = (int)x;
        var from = i == 0 ? Vector3.Zero : path[i - 1];
        var to = path[Math.Min(i, path.Length - 1)];
        return Vector3.Lerp(from, to, x - i);
    }
}
