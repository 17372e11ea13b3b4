using Brickway.Engine.Core;

namespace Brickway.Game.Economy.Upgrades;

/// <summary>The common base of the upgrade panel's buy buttons.</summary>
public abstract class Upgrade : Behaviour
{
}
