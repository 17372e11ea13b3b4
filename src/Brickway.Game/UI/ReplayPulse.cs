using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Game.Gameplay;

namespace Brickway.Game.UI;

/// <summary>Makes the replay button beat while the level can no longer be won, so the way out is plain to see.</summary>
public sealed class ReplayPulse : Behaviour
{
    public const float Amount = 0.12f;
    public const float BeatsPerSecond = 1.5f;

    private StuckWatch? watch;
    private Vector3 rest = Vector3.One;
    private float phase;

    public bool Pulsing { get; private set; }

    protected override void Start() => rest = Transform.LocalScale;

    protected override void Update()
    {
        if (watch == null || watch.IsDestroyed) watch = World.FindObjectOfType<StuckWatch>();
        Pulsing = watch?.IsStuck == true;
        if (!Pulsing)
        {
            phase = 0f;
            Transform.LocalScale = rest;
            return;
        }
        phase += World.Time.DeltaTime * BeatsPerSecond;
        float beat = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * phase);
        Transform.LocalScale = rest * (1f + Amount * beat);
    }
}
