using Brickway.Engine.Core;
using Brickway.Engine.Input;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Debug keys: P pauses and resumes, S toggles slow motion.</summary>
public sealed class PauseSlomo : Behaviour
{
    protected override void Update()
    {
        var input = World.Input;
        if (input.WasKeyPressed(Key.P)) Engine.Runtime.Time.TimeScale = Engine.Runtime.Time.TimeScale > 0.9f ? 0f : 1f;
        if (input.WasKeyPressed(Key.S)) Engine.Runtime.Time.TimeScale = Engine.Runtime.Time.TimeScale > 0.9f ? 0.1f : 1f;
    }
}
