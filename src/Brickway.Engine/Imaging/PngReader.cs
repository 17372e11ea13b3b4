/*
 * Turns the bytes of a PNG file into a picture with four bytes per pixel. Decode walks the chunks
 * once, checking each CRC, and gathers the header, palette, transparency and compressed image
 * data. Only after IEND does it inflate and unfilter the rows, then expand them to RGBA according
 * to colour type. Nothing is kept between calls; all state lives in locals of Decode and is passed
 * down. Malformed input surfaces as a PngFormatException, which TryDecode turns into a false
 * result.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brickway.Engine.Imaging;

/// <summary>
/// Reads non-interlaced 8-bit PNG in every colour type (gray, gray-alpha, RGB, RGBA, palette; tRNS honoured)
/// into RGBA8 pictures. Anything else is refused with a <see cref="PngFormatException"/> that says what.
/// Callable from any thread.
/// </summary>
public static class PngReader
{
    private const byte Gray = 0, Rgb = 2, Indexed = 3, GrayAlpha = 4, Rgba = 6;
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Decodes a whole PNG file held in memory.</summary>
    /// <exception cref="PngFormatException">the bytes are damaged or use a form this reader does not support</exception>
    public static Picture Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            throw new PngFormatException("not a PNG file (bad signature)");

        Header? header = null;
        byte[]? palette = null;
        // Kept as raw bytes because their meaning depends on the colour type: a gray key, an RGB
        // key or one alpha per palette entry. ToRgba interprets them.
        byte[]? transparency = null;
        using var imageData = new MemoryStream();
        int at = Signature.Length;
        bool ended = false;
        while (!ended)
        {
            // 12 bytes is the smallest chunk: length, type and CRC of 4 bytes each around empty
            // data. Passing this also keeps the subtraction in the length check below from going
            // negative.
            if (png.Length - at < 12) throw new PngFormatException("PNG file is truncated (no IEND chunk)");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            var typeBytes = png.Slice(at + 4, 4);
            string type = Encoding.ASCII.GetString(typeBytes);
            // Must come before the casts to int and the slices below, which rely on the length
            // fitting both an int and the remaining bytes.
            if (length > int.MaxValue || length > png.Length - at - 12)
                throw new PngFormatException($"PNG chunk {type} is truncated");
            var data = png.Slice(at + 8, (int)length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + (int)length)..]);
            // The CRC covers type and data but not the length field, so the running value is
            // carried from one call into the next, starting from all ones and inverted at the end.
            uint actual = Crc32.Update(Crc32.Update(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
            if (stored != actual) throw new PngFormatException($"PNG chunk {type} is damaged (bad CRC)");
            // Steps over the whole chunk: an IHDR with 13 data bytes takes 25, moving the position
            // from 8 to 33.
            at += 12 + (int)length;

            // Guarantees that the header is set once the loop ends, which the null-forgiving
            // access after it relies on.
            if (header == null && type != "IHDR") throw new PngFormatException("PNG file does not start with an IHDR chunk");
            switch (type)
            {
                case "IHDR":
                    if (header != null) throw new PngFormatException("PNG file has two IHDR chunks");
                    header = ReadHeader(data);
                    break;
                case "PLTE":
                    // Accepts 1 to 256 whole RGB triples; 10 bytes would be refused because one is
                    // left over.
                    if (length % 3 != 0 || length == 0 || length > 256 * 3) throw new PngFormatException($"PNG palette has a bad length {length}");
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    transparency = data.ToArray();
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks at any byte, so the
                    // pieces are joined here and inflated only after the loop.
                    imageData.Write(data);
                    break;
                case "IEND":
                    // Bytes after IEND are never looked at.
                    ended = true;
                    break;
                default:
                    // Lower-case first letter: ancillary (gamma, text, ...), safe to skip. Upper case: needed to decode.
                    if (char.IsUpper(type[0])) throw new PngFormatException($"PNG chunk {type} is not supported");
                    break;
            }
        }

        var h = header!.Value;
        if (h.ColorType == Indexed && palette == null) throw new PngFormatException("PNG palette image has no PLTE chunk");
        byte[] raw = Inflate(imageData, h);
        return ToRgba(raw, h, palette, transparency);
    }

    /// <summary>Like <see cref="Decode"/>, answering false and the reason instead of throwing.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> png, out Picture? picture, out string error)
    {
        // Only format errors become a false result; any other exception still reaches the caller.
        try
        {
            picture = Decode(png);
            error = "";
            return true;
        }
        catch (PngFormatException e)
        {
            picture = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>Reads and decodes a PNG file (I/O errors propagate as they are).</summary>
    public static Picture Load(string path) => Decode(File.ReadAllBytes(path));

    private readonly record struct Header(int Width, int Height, byte ColorType, int Channels);

    /// <summary>
    /// Validates the 13 header bytes before anything is allocated from them, and derives the
    /// channel count that later sizes the rows.
    /// </summary>
    private static Header ReadHeader(ReadOnlySpan<byte> data)
    {
        if (data.Length != 13) throw new PngFormatException("PNG IHDR chunk has a bad length");
        uint width = BinaryPrimitives.ReadUInt32BigEndian(data);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        byte depth = data[8], colorType = data[9];
        // The product is taken in 64 bits so it cannot wrap. With both sides at least 1 and the
        // product within MaxPixels, each side fits an int, which makes the casts in the return
        // lossless.
        if (width == 0 || height == 0 || (ulong)width * height > Picture.MaxPixels)
            throw new PngFormatException($"PNG size {width}x{height} is empty or too large");
        int channels = colorType switch
        {
            Gray => 1,
            Rgb => 3,
            Indexed => 1,
            GrayAlpha => 2,
            Rgba => 4,
            _ => throw new PngFormatException($"PNG colour type {colorType} is not valid"),
        };
        // With 8-bit samples only, the channel count equals the bytes per pixel, and Inflate uses
        // it as such for the stride and the filters.
        if (depth != 8) throw new PngFormatException($"PNG bit depth {depth} is not supported (only 8)");
        if (data[10] != 0 || data[11] != 0) throw new PngFormatException("PNG compression or filter method is not valid");
        if (data[12] != 0) throw new PngFormatException("interlaced PNG is not supported");
        return new Header((int)width, (int)height, colorType, channels);
    }

    /// <summary>Inflates and unfilters the image data into plain scanlines (no filter bytes).</summary>
    private static byte[] Inflate(MemoryStream imageData, Header h)
    {
        int stride = h.Width * h.Channels;
        var rows = new byte[(long)stride * h.Height];
        // One byte more than the stride, since each stored row begins with its filter type.
        var line = new byte[stride + 1];
        // Writing the chunks left the position at the end; without the rewind there would be
        // nothing to inflate.
        imageData.Position = 0;
        try
        {
            using var zlib = new ZLibStream(imageData, CompressionMode.Decompress);
            for (int y = 0; y < h.Height; y++)
            {
                // A decompressing stream may return fewer bytes than asked for, so this keeps
                // reading until the line is full. Falling short means the data ended early.
                if (zlib.ReadAtLeast(line, line.Length, throwOnEndOfStream: false) < line.Length)
                    throw new PngFormatException($"PNG image data is truncated (row {y} of {h.Height})");
                int filter = line[0];
                if (filter > PngFilters.Paeth) throw new PngFormatException($"PNG row {y} has unknown filter type {filter}");
                var row = rows.AsSpan(y * stride, stride);
                line.AsSpan(1).CopyTo(row);
                // Rows are unfiltered in place from the top down, so the row above already holds
                // final samples. The first row has none above it and uses zeros.
                var prior = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
                PngFilters.Unfilter(filter, row, prior, h.Channels);
            }
        }
        catch (InvalidDataException e)
        {
            throw new PngFormatException($"PNG image data is damaged ({e.Message})");
        }
        return rows;
    }

    /// <summary>
    /// Expands scanlines to RGBA by colour type. Indexes stay within int because MaxPixels times
    /// four is 268,435,456.
    /// </summary>
    private static Picture ToRgba(byte[] raw, Header h, byte[]? palette, byte[]? trns)
    {
        var picture = new Picture(h.Width, h.Height);
        var px = picture.Pixels;
        int n = h.Width * h.Height;
        switch (h.ColorType)
        {
            case Gray:
                // The key is a 16-bit value: bytes 0, 200 give 200, and pixels of gray 200 become
                // transparent. Without a key the comparison with null is false and every pixel is
                // opaque.
                int? keyGray = trns is { Length: >= 2 } ? BinaryPrimitives.ReadUInt16BigEndian(trns) : null;
                for (int i = 0; i < n; i++)
                {
                    byte g = raw[i];
                    px[i * 4] = px[i * 4 + 1] = px[i * 4 + 2] = g;
                    px[i * 4 + 3] = keyGray == g ? (byte)0 : (byte)255;
                }
                break;
            case GrayAlpha:
                for (int i = 0; i < n; i++)
                {
                    px[i * 4] = px[i * 4 + 1] = px[i * 4 + 2] = raw[i * 2];
                    px[i * 4 + 3] = raw[i * 2 + 1];
                }
                break;
            case Rgb:
                bool keyed = trns is { Length: >= 6 };
                // -1 can never equal a byte, so without a key no pixel matches and all stay
                // opaque.
                int kr = keyed ? BinaryPrimitives.ReadUInt16BigEndian(trns) : -1;
                int kg = keyed ? BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(2)) : -1;
                int kb = keyed ? BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(4)) : -1;
                for (int i = 0; i < n; i++)
                {
                    byte r = raw[i * 3], g = raw[i * 3 + 1], b = raw[i * 3 + 2];
                    px[i * 4] = r;
                    px[i * 4 + 1] = g;
                    px[i * 4 + 2] = b;
                    px[i * 4 + 3] = r == kr && g == kg && b == kb ? (byte)0 : (byte)255;
                }
                break;
            case Indexed:
                int entries = palette!.Length / 3;
                for (int i = 0; i < n; i++)
                {
                    int k = raw[i];
                    // Checked per pixel, because an index past the palette is only discovered
                    // here.
                    if (k >= entries) throw new PngFormatException($"PNG pixel uses palette entry {k} of a {entries}-entry palette");
                    px[i * 4] = palette[k * 3];
                    px[i * 4 + 1] = palette[k * 3 + 1];
                    px[i * 4 + 2] = palette[k * 3 + 2];
                    // The transparency list may be shorter than the palette; entries beyond its
                    // end are opaque. With 2 alphas, entry 2 gets 255.
                    px[i * 4 + 3] = trns != null && k < trns.Length ? trns[k] : (byte)255;
                }
                break;
            default:
                // Only RGBA is left, as ReadHeader refuses other types, and its layout already
                // matches the picture's.
                raw.CopyTo(px, 0);
                break;
        }
        return picture;
    }
}
