using System.Numerics;
using Brickway.Engine.Animation;
using Brickway.Engine.Core;
using Brickway.Engine.Runtime;

namespace Brickway.RenderBench.Showcase;

/// <summary>Sways the demo hero from side to side so its trail and squash show.</summary>
public sealed class DemoSlide : Behaviour
{
    private float phase;

    protected override void Update()
    {
        phase += Time.DeltaTime;
        var p = Transform.Position;
        Transform.Position = new Vector3(MathF.Sin(phase * 1.3f) * 1.5f, p.Y, p.Z);
        if (Time.FrameCount % 90 == 45) GetComponentInChildren<Animator>()?.Play("StackReaction");
    }
}
