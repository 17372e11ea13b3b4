namespace Brickway.Engine.Serialization;

/// <summary>Text that is not a JSON object of the record's shape; the message says where and why.</summary>
public sealed class JsonRecordException(string message, Exception? inner = null) : Exception(message, inner);
