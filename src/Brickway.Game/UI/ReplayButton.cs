using Brickway.Engine.Core;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>Plays the same level again from its start.</summary>
public sealed class ReplayButton : Behaviour
{
    public void Replay() => GameManager.ReloadScene();
}
