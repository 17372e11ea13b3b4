using System.Numerics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Mathematics;

/// <summary>
/// The one uniform random source of a run, owned by the current world; seeded from the command line so runs can be
/// replayed (unseeded, it starts from seed 0).
/// </summary>
public static class RandomSource
{
    private static Random Rng => World.Current.Services.GetOrAdd<Generator>().Random;

    public static void Seed(int seed) => World.Current.Services.GetOrAdd<Generator>().Random = new Random(seed);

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

    private sealed class Generator
    {
        public Random Random = new(0);
    }
}
