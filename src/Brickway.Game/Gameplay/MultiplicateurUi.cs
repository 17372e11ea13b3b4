using Brickway.Engine.Core;

namespace Brickway.Game.Gameplay;

/// <summary>Marks the multiplier display of the result screens; no behaviour.</summary>
public sealed class MultiplicateurUi : Behaviour { }
