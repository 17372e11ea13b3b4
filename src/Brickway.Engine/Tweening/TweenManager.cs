using Brickway.Engine.Runtime;

namespace Brickway.Engine.Tweening;

/// <summary>Drives every tween of one world. (Placeholder: the tween module fills this in.)</summary>
public sealed class TweenManager
{
    private readonly World world;

    internal TweenManager(World world) => this.world = world;

    /// <summary>Advances game-time tweens by the scaled delta and real-time tweens by the unscaled delta.</summary>
    internal void Update(float scaledDelta, float unscaledDelta) { _ = world; _ = scaledDelta; _ = unscaledDelta; }
}
