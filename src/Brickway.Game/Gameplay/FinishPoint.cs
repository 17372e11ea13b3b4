using Brickway.Engine.Core;

namespace Brickway.Game.Gameplay;

/// <summary>Marks the end of a line in the scene; no behaviour.</summary>
public sealed class FinishPoint : Behaviour { }
