/*
 * Update compares z positions each frame until the hero is more than 1 beyond the obstacle, then
 * starts a single tween that lowers it by 5.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Tweening;

namespace Brickway.Game.Levels.Tiles;

/// <summary>An obstacle that sinks once the hero has passed it northward.</summary>
public sealed class Obstacle : Behaviour
{
    public bool goDown;
    public GameObject? player;

    protected override void Start() => player = World.FindWithTag(Tags.Player);

    protected override void Update()
    {
        if (goDown) return;
        // Searched again while missing, in case the hero did not exist yet at Start.
        player ??= World.FindWithTag(Tags.Player);
        if (player == null || player.Transform.Position.Z <= Transform.Position.Z + 1) return;
        // Latched so that later frames return early and start no second tween.
        goDown = true;
        Transform.TweenMoveY(Transform.Position.Y - 5f, 2f);
    }
}
