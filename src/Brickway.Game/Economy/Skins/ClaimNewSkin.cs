using Brickway.Engine.Core;

namespace Brickway.Game.Economy.Skins;

/// <summary>Marks the gauge offer's claim control.</summary>
public sealed class ClaimNewSkin : Component;
