namespace Brickway.Game.Data;

/// <summary>Bytes that are not a PlayerData record; the message says what is wrong.</summary>
public sealed class SaveFileException(string message, Exception? inner = null) : Exception(message, inner);
