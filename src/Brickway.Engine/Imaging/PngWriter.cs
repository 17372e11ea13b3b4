/*
 * Builds a PNG file in memory from a picture's RGBA bytes and can store it on disk. Encode writes
 * the signature, then the header, one chunk with all the image data, and the end chunk, each
 * framed with its length and CRC by WriteChunk. Compress picks a filter for each row before
 * deflating.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brickway.Engine.Imaging;

/// <summary>Writes pictures as 8-bit RGBA PNG (screenshots, maps, test output). Callable from any thread.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Picture picture, CompressionLevel level = CompressionLevel.Optimal)
    {
        ArgumentNullException.ThrowIfNull(picture);
        using var png = new MemoryStream();
        png.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], picture.Height);
        header[8] = 8;  // bit depth
        header[9] = 6;  // colour type RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Compress(picture, level));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Writes the file through a temporary beside it, so a reader never sees half a picture.</summary>
    public static void Save(Picture picture, string path)
    {
        // Encoding comes first, so a failure there leaves the disk untouched.
        byte[] bytes = Encode(picture);
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temp = full + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, full, overwrite: true);
    }

    private static byte[] Compress(Picture picture, CompressionLevel level)
    {
        const int bpp = 4;
        int stride = picture.Width * bpp;
        var prior = new byte[stride];
        var trial = new byte[stride];
        var best = new byte[stride];
        using var packed = new MemoryStream();
        // The inner scope must close before the result is read: disposing the compressor flushes
        // its last bytes, and leaveOpen keeps the buffer usable afterwards.
        using (var zlib = new ZLibStream(packed, level, leaveOpen: true))
        {
            for (int y = 0; y < picture.Height; y++)
            {
                var raw = picture.Pixels.AsSpan(y * stride, stride);
                // The usual heuristic: the filter whose output has the smallest sum of signed magnitudes.
                int bestFilter = 0;
                long bestScore = long.MaxValue;
                for (int f = PngFilters.None; f <= PngFilters.Paeth; f++)
                {
                    PngFilters.Filter(f, raw, prior, bpp, trial);
                    long score = 0;
                    // Bytes count as signed distances from zero: 3 scores 3, and 253 (that is, -3)
                    // also scores 3. Small values of either sign tend to compress well.
                    foreach (byte b in trial) score += b < 128 ? b : 256 - b;
                    // Strictly less, so on a tie the lower filter number wins; an all-zero first
                    // row keeps None.
                    if (score < bestScore)
                    {
                        bestScore = score;
                        bestFilter = f;
                        // Copied because the next filter overwrites the trial buffer.
                        trial.CopyTo(best, 0);
                    }
                }
                zlib.WriteByte((byte)bestFilter);
                zlib.Write(best);
                // Filters predict from the unfiltered row above, as a reader will have it, so the
                // raw bytes are kept, not the filtered ones.
                raw.CopyTo(prior);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream png, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, typeBytes);
        png.Write(typeBytes);
        png.Write(data);
        // The length is left out of the CRC; only type and data are covered.
        uint crc = Crc32.Update(0xFFFFFFFFu, typeBytes);
        crc = Crc32.Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        png.Write(word);
    }
}
