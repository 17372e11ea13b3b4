/*
 * Counts down by frame time and replays the ParticleBurst on its own object, first after about
 * 0.05 seconds, then roughly every 2.2.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;
using Brickway.Engine.Runtime;

namespace Brickway.RenderBench.Showcase;

/// <summary>Fires the demo's confetti every couple of seconds.</summary>
public sealed class DemoConfettiLoop : Behaviour
{
    private float next = 0.05f;

    protected override void Update()
    {
        next -= Time.DeltaTime;
        if (next > 0) return;
        next = 2.2f;
        GetComponent<ParticleBurst>()?.Play();
    }
}
