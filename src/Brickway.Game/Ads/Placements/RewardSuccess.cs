using Brickway.Engine.Core;

namespace Brickway.Game.Ads.Placements;

/// <summary>Marks the "reward received" badge of the victory screen, so the reward router can find it.</summary>
public sealed class RewardSuccess : Behaviour
{
}
