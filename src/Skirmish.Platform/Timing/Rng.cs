using System.Numerics;

namespace Skirmish.Platform.Timing;

/// <summary>The seedable source of every random number of the game.</summary>
public sealed class GameRandom
{
#pragma warning disable RS0030 // the random service is the one place allowed to create a generator
    System.Random random;

    public GameRandom(int seed)
    {
        Seed = seed;
        random = new System.Random(seed);
    }
#pragma warning restore RS0030

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
#pragma warning disable RS0030
        random = new System.Random(seed);
#pragma warning restore RS0030
        Seed = seed;
    }

    /// <summary>An integer in [min, max); max itself is never returned. Returns min when max &lt;= min.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A number in [min, max], both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive < minInclusive) (minInclusive, maxInclusive) = (maxInclusive, minInclusive);
        return minInclusive + (maxInclusive - minInclusive) * Value;
    }

    /// <summary>A number in [0, 1], both ends included.</summary>
    public float Value => (float)(random.Next(0, 16777217) / 16777216.0);

    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var v = InsideUnitSphere;
                var len = v.Length();
                if (len > 1e-4f) return v / len;
            }
        }
    }

    /// <summary>A uniform random element; throws on an empty list.</summary>
    public T Pick<T>(IReadOnlyList<T> items) =>
        items.Count == 0 ? throw new ArgumentException("Cannot pick from an empty list", nameof(items)) : items[Range(0, items.Count)];
}

/// <summary>Static access to the running engine's random service.</summary>
public static class Rng
{
    static GameRandom R => Engine.Current.Random;

    public static int Range(int minInclusive, int maxExclusive) => R.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => R.Range(minInclusive, maxInclusive);
    public static float value => R.Value;
    public static Vector3 insideUnitSphere => R.InsideUnitSphere;
    public static Vector2 insideUnitCircle => R.InsideUnitCircle;
    public static Vector3 onUnitSphere => R.OnUnitSphere;
}
