using System.Numerics;

namespace Brickway.Engine.Mathematics;

/// <summary>The one uniform random source of a run; seeded from the command line so runs can be replayed.</summary>
public static class RandomSource
{
    [ThreadStatic] private static Random? random;

    private static Random Rng => random ??= new Random(0);

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>Uniform in [0, 1].</summary>
    public static float Value => (float)Rng.NextDouble();

    /// <summary>Float range: inclusive of both ends.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Integer range: min inclusive, max exclusive (returns min when max &lt;= min).</summary>
    public static int Range(int min, int max) => max <= min ? min : Rng.Next(min, max);

    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
