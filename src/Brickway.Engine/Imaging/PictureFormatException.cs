namespace Brickway.Engine.Imaging;

/// <summary>The bytes are not a picture the codec can read (damaged, truncated, or another format); the message says why.</summary>
public sealed class PictureFormatException(string message) : Exception(message);
