using System.Text;

namespace Brickway.Engine.Storage;

/// <summary>A text or data file packed with the app, as loaded by <see cref="Resources"/>.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    private string? text;

    public string Name { get; set; } = name;

    /// <summary>The file's bytes as they are.</summary>
    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8, a leading byte-order mark dropped.</summary>
    public string Text => text ??= DecodeUtf8(Bytes);

    public override string ToString() => Text;

    internal static string DecodeUtf8(ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith(bom)) bytes = bytes[3..];
        return Encoding.UTF8.GetString(bytes);
    }
}
