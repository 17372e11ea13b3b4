using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Brickway.Engine.Imaging;

/// <summary>
/// Walks the chunks of a PNG file before it is decoded: the decoder skips the chunk CRCs, so without this a
/// damaged download would come out as a wrong picture instead of an error. Also refuses absurd sizes up front.
/// </summary>
internal static class PngChunks
{
    public static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static bool HasSignature(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Signature);

    /// <exception cref="PictureFormatException">a chunk is truncated or damaged, IHDR is missing or the size is too large</exception>
    public static void Check(ReadOnlySpan<byte> png)
    {
        int at = Signature.Length;
        bool first = true;
        while (true)
        {
            if (png.Length - at < 12) throw new PictureFormatException("PNG file is truncated (no IEND chunk)");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            var typeBytes = png.Slice(at + 4, 4);
            string type = Encoding.ASCII.GetString(typeBytes);
            if (length > (uint)(png.Length - at - 12)) throw new PictureFormatException($"PNG chunk {Printable(type)} is truncated");
            var typeAndData = png.Slice(at + 4, 4 + (int)length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]);
            if (Crc32.HashToUInt32(typeAndData) != stored) throw new PictureFormatException($"PNG chunk {Printable(type)} is damaged (bad CRC)");

            if (first)
            {
                if (type != "IHDR" || length != 13) throw new PictureFormatException("PNG file does not start with an IHDR chunk");
                CheckSize(png.Slice(at + 8, 13));
                first = false;
            }
            if (type == "IEND") return;
            at += 12 + (int)length;
        }
    }

    private static void CheckSize(ReadOnlySpan<byte> header)
    {
        uint width = BinaryPrimitives.ReadUInt32BigEndian(header);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        if (width == 0 || height == 0 || (ulong)width * height > Picture.MaxPixels)
            throw new PictureFormatException($"PNG size {width}x{height} is empty or too large");
    }

    private static string Printable(string type) => type.All(char.IsAsciiLetter) ? type : "(unnamed)";
}
