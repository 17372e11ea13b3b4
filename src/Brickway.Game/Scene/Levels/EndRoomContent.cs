using System.Numerics;
using Brickway.Engine.Animation;
using Brickway.Engine.Audio;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Game.Gameplay;
using Brickway.Game.Scene.Hero;
using static Brickway.Game.Scene.Levels.Shapes;

namespace Brickway.Game.Scene.Levels;

/// <summary>What the end rooms carry besides their floor: confetti gates on the modules, the treasure chest in the exit.</summary>
public static class EndRoomContent
{
    /// <summary>A gate volume across the module's first row, with a confetti cannon on each rail.</summary>
    public static TriggerConfetti Confetti(Transform room, Vector3 at)
    {
        var gate = Volume(Node(room, "ConfettiGate", at), "Untagged", new Vector3(0, 0.5f, 0), new Vector3(0.8f, 1.2f, 0.8f));
        var confetti = gate.AddComponent<TriggerConfetti>();
        confetti.confetti1 = Cannon(gate.Transform, -1f);
        confetti.confetti2 = Cannon(gate.Transform, 1f);
        gate.AddComponent<AudioSource>().Clip = HeroSounds.ConfettiBurst;
        return confetti;
    }

    private static GameObject Cannon(Transform gate, float side)
    {
        var cannon = new GameObject(side < 0 ? "ConfettiLeft" : "ConfettiRight", gate, active: false);
        cannon.Transform.LocalPosition = new Vector3(side, 0.9f, 0);
        var burst = cannon.AddComponent<ParticleBurst>().UseConfetti();
        burst.Count = 50;
        // Up and in over the lane.
        burst.EmitDirection = new Vector3(-0.4f * side, 1f, 0.2f);
        burst.Spread = 25f;
        return cannon;
    }

    /// <summary>The chest behind the exit's hole: it opens, the exit's label pops, and coins burst out.</summary>
    public static BigTreasure Treasure(Transform exit, Vector3 at, GameObject multiplierLabel)
    {
        var mats = LevelMaterials.Current;
        var chest = Node(exit, "BigTreasure", at);
        Box(chest.Transform, "Base", new Vector3(0, 0.22f, 0), new Vector3(0.8f, 0.44f, 0.56f), mats.ring);
        Box(chest.Transform, "Band", new Vector3(0, 0.22f, -0.285f), new Vector3(0.14f, 0.46f, 0.02f), mats.obstacle);
        // The lid turns about its back edge; it moves, so it is not baked with the static boxes.
        var hinge = Node(chest.Transform, "Hinge", new Vector3(0, 0.44f, 0.28f));
        Box(hinge.Transform, "Lid", new Vector3(0, 0.09f, -0.28f), new Vector3(0.84f, 0.18f, 0.6f), mats.coin, isStatic: false);
        var lid = Resting(hinge.AddComponent<Animator>());
        lid.AddState("Open", AnimationClip.FromCode(0.45f, false, (ctx, t) =>
            ctx.Target.LocalRotation = ctx.RestRotation * Rotations.Euler(-105f * Ease01(t / 0.45f), 0, 0)));

        var pop = Resting(multiplierLabel.AddComponent<Animator>());
        pop.AddState("Pop", ProceduralClips.Squash(0.35f, 0.45f));

        var explosion = new GameObject("BigExplosionTreasure", chest.Transform, active: false);
        explosion.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var burst = explosion.AddComponent<ParticleBurst>().UseCoins();
        burst.Count = 36;
        burst.PlayOnEnable = true;

        var treasure = chest.AddComponent<BigTreasure>();
        treasure.animationBT = lid;
        treasure.multiplicateurAnim = pop;
        treasure.BigExplosionTreasure = explosion;
        return treasure;
    }

    private static float Ease01(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 1f - (1f - t) * (1f - t);
    }
}
