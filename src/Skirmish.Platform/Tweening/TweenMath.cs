/*
 * Supplies the arithmetic a tweener needs to animate a value type it knows nothing about.
 * Tweener.Render calls Lerp with the eased progress; for incremental loops it then takes the
 * Difference of start and end, Scales it by the loop index and Adds it to the blended value.
 * Relative tweens use Add to turn an offset into an end value. The implementations hold no state,
 * so one shared instance per type serves many tweens.
 */
using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Tweening;

/// <summary>How a tween blends, offsets and differences values of one type.</summary>
public interface ITweenMath<T>
{
    /// <summary>Blends from a to b; t may leave [0, 1] for overshooting eases.</summary>
    T Lerp(T a, T b, float t);
    /// <summary>
    /// Operand order matters for rotations: the value comes first, the change second.
    /// </summary>
    T Add(T a, T b);
    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>: Add(from, Difference(from, to)) == to.</summary>
    T Difference(T from, T to);
    /// <summary>
    /// Repeats a change: an incremental float tween from 10 to 15, halfway through loop index 2,
    /// shows 12.5 + 5 * 2 = 22.5.
    /// </summary>
    T Scale(T change, int times);
}

public static class TweenMath
{
    public static readonly ITweenMath<float> Float = new FloatMath();
    public static readonly ITweenMath<int> Int = new IntMath();
    public static readonly ITweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly ITweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly ITweenMath<Quaternion> Quaternion = new QuaternionMath();
    public static readonly ITweenMath<Color> Color = new ColorMath();

    sealed class FloatMath : ITweenMath<float>
    {
        public float Lerp(float a, float b, float t) => a + (b - a) * t;
        public float Add(float a, float b) => a + b;
        public float Difference(float from, float to) => to - from;
        public float Scale(float change, int times) => change * times;
    }

    sealed class IntMath : ITweenMath<int>
    {
        /// <summary>
        /// Midpoints round away from zero, so 0 to 5 at t 0.5 gives 3, and 0 to -5 gives -3.
        /// </summary>
        public int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t, MidpointRounding.AwayFromZero);
        public int Add(int a, int b) => a + b;
        public int Difference(int from, int to) => to - from;
        public int Scale(int change, int times) => change * times;
    }

    sealed class Vector2Math : ITweenMath<Vector2>
    {
        public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
        public Vector2 Add(Vector2 a, Vector2 b) => a + b;
        public Vector2 Difference(Vector2 from, Vector2 to) => to - from;
        public Vector2 Scale(Vector2 change, int times) => change * times;
    }

    sealed class Vector3Math : ITweenMath<Vector3>
    {
        public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public Vector3 Add(Vector3 a, Vector3 b) => a + b;
        public Vector3 Difference(Vector3 from, Vector3 to) => to - from;
        public Vector3 Scale(Vector3 change, int times) => change * times;
    }

    /// <summary>Rotations blend the shortest way; a relative change is applied in local space (a * b).</summary>
    sealed class QuaternionMath : ITweenMath<Quaternion>
    {
        public Quaternion Lerp(Quaternion a, Quaternion b, float t)
        {
            // An ease that dips below 0 holds the start rotation, while t above 1 goes on past the
            // end.
            if (t <= 0f) return a;
            if (t == 1f) return b;
            return System.Numerics.Quaternion.Normalize(SlerpUnclamped(a, b, t));
        }

        static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
        {
            var dot = System.Numerics.Quaternion.Dot(a, b);
            // q and -q are the same rotation, so flipping one end when the dot is negative selects
            // the shorter arc.
            if (dot < 0f) { b = -b; dot = -dot; }
            // Nearly equal rotations make sin(theta) approach zero, and the divisions below would
            // blow up.
            if (dot > 0.9995f) return System.Numerics.Quaternion.Lerp(a, b, t);
            var theta = MathF.Acos(Math.Clamp(dot, -1f, 1f));
            var sin = MathF.Sin(theta);
            // With theta at 60 degrees, t 0.5 weighs both ends 0.577; t 1.5 gives -0.577 and
            // 1.155, which overshoots.
            var wa = MathF.Sin((1f - t) * theta) / sin;
            var wb = MathF.Sin(t * theta) / sin;
            return new Quaternion(a.X * wa + b.X * wb, a.Y * wa + b.Y * wb, a.Z * wa + b.Z * wb, a.W * wa + b.W * wb);
        }

        public Quaternion Add(Quaternion a, Quaternion b) => System.Numerics.Quaternion.Normalize(a * b);
        /// <summary>
        /// Inverse(from) stands on the left so that from * change cancels to the target; swapping
        /// the factors would break Add.
        /// </summary>
        public Quaternion Difference(Quaternion from, Quaternion to) => System.Numerics.Quaternion.Inverse(from) * to;

        public Quaternion Scale(Quaternion change, int times)
        {
            // Repeated multiplication composes the turns; zero times leaves identity, which
            // changes nothing.
            var r = System.Numerics.Quaternion.Identity;
            for (var i = 0; i < times; i++) r *= change;
            return r;
        }
    }

    sealed class ColorMath : ITweenMath<Color>
    {
        /// <summary>
        /// Alpha blends like the other channels, and nothing is clamped here when t overshoots.
        /// </summary>
        public Color Lerp(Color a, Color b, float t) =>
            new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
        public Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
        public Color Difference(Color from, Color to) => new(to.r - from.r, to.g - from.g, to.b - from.b, to.a - from.a);
        public Color Scale(Color change, int times) => new(change.r * times, change.g * times, change.b * times, change.a * times);
    }
}
