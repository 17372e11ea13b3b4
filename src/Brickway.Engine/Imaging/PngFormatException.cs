namespace Brickway.Engine.Imaging;

/// <summary>The bytes are not a PNG this reader understands; the message says why.</summary>
public sealed class PngFormatException(string message) : Exception(message);
