using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;
using Brickway.Game.Economy;

namespace Brickway.Game.Scene;

/// <summary>The wallet's coin burst: it rides in front of the camera, so it shows wherever the level ends.</summary>
internal static class CoinBurstContent
{
    /// <summary>In front of the lens and a little low, below the screens' titles.</summary>
    private static readonly Vector3 InFrontOfLens = new(0f, -1.2f, 7f);

    public static void Build(Camera camera)
    {
        var money = camera.World.FindObjectOfType<Money>();
        if (money == null) return;
        var burstObject = new GameObject("ParticleCoins", camera.Transform, active: false);
        burstObject.Transform.LocalPosition = InFrontOfLens;
        var burst = burstObject.AddComponent<ParticleBurst>().UseCoins();
        burst.Count = 40;
        burst.Spread = 60f;
        burst.MinSpeed = 5f;
        burst.MaxSpeed = 9f;
        money.particle_coins = burstObject;
    }
}
