namespace Skirmish.Platform.Animation;

internal static class Damping
{
    /// <summary>
    /// A critically damped step toward <paramref name="target"/> that takes about
    /// <paramref name="smoothTime"/> seconds and never overshoots; keeps its velocity between calls.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f) return current;
        if (!(smoothTime > 1e-4f)) { velocity = 0f; return target; }
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
