namespace Brickway.Game.Tooling;

/// <summary>A scene run failed a check: a wait ran out of frames, or the game logged an error nobody expected.</summary>
public sealed class SceneCheckFailedException(string message) : InvalidOperationException(message);
