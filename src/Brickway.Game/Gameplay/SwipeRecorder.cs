using Brickway.Engine.Core;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Gameplay;

/// <summary>Remembers a swipe made while the hero could not take it, for <see cref="maxTimeRecordSwipe"/> seconds.</summary>
public sealed class SwipeRecorder : Behaviour
{
    public Direction swipeRecorded = Direction.Zero;
    public float elapsed;
    /// <summary>Long enough to swipe ahead of the next wall, short enough that a stale swipe never surprises.</summary>
    public float maxTimeRecordSwipe = 0.4f;

    /// <summary>Remembers a swipe (Zero forgets) and restarts its age.</summary>
    public void AddDirectionToRecordSwipe(Direction directionAdded)
    {
        swipeRecorded = directionAdded;
        elapsed = 0f;
    }

    public Direction DirectionRecorded() => swipeRecorded;

    protected override void Update()
    {
        if (swipeRecorded == Direction.Zero) return;
        elapsed += World.Time.DeltaTime;
        if (elapsed >= maxTimeRecordSwipe) AddDirectionToRecordSwipe(Direction.Zero);
    }
}
