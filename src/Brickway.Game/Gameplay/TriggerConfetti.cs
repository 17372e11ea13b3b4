/*
 * Reacts to a collider tagged as the player by starting two confetti objects, this object's sound
 * and a TapticManager call, again on every entry.
 */
using Brickway.Engine.Audio;
using Brickway.Engine.Core;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;
using Brickway.Game.Shell;

namespace Brickway.Game.Gameplay;

/// <summary>Confetti on both sides when the hero runs through.</summary>
public sealed class TriggerConfetti : Behaviour
{
    public GameObject? confetti1;
    public GameObject? confetti2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        Burst(confetti1);
        Burst(confetti2);
        GetComponent<AudioSource>()?.Play();
        TapticManager.Medium();
    }

    private static void Burst(GameObject? confetti)
    {
        // Either side may be left unassigned; the other still bursts.
        if (confetti == null) return;
        // Activated before Play, so an object kept inactive until now can show its burst.
        confetti.SetActive(true);
        confetti.GetComponent<ParticleBurst>()?.Play();
    }
}
