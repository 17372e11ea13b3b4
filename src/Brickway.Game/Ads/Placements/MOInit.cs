using Brickway.Engine.Core;

namespace Brickway.Game.Ads.Placements;

/// <summary>The ad layer's initialisation point in the scene; the channel SDK needs nothing from it here.</summary>
public sealed class MOInit : Behaviour
{
}
