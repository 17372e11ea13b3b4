/*
 * Checks that PictureCodec turns PNG and JPEG bytes into the expected pixels and answers bad input
 * with its own error. Fixture files are compared with formulas that give the expected colour at
 * each coordinate. Bad input comes from two sources: a valid PNG or JPEG that is cut or altered,
 * and PNGs put together by Build and Chunk with correct CRCs, so that the planted defect is what
 * the decoder meets. Decode and TryDecode are held to the same verdict and the same message.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Brickway.Engine.Imaging;

namespace Brickway.Engine.Tests.Imaging;

public class PictureDecodeTests
{
    /// <summary>
    /// Looks beside the test assembly, not in the current directory, so the fixtures must be copied
    /// to the build output.
    /// </summary>
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Imaging", "Fixtures", name);

    // The fixtures were written by an independent encoder from these formulas; filters-*.png force every filter
    // type (rows: Paeth and Average on the first row, then None, Sub, Up, Paeth...), the others come from an image tool.
    private static Rgba32 Pattern(int x, int y) => new((byte)(x * 60 + y * 7), (byte)(y * 80 + x * 3), (byte)(x * y * 37), (byte)(255 - x * 10 - y * 20));
    /// <summary>
    /// Stays within a byte over the 5 x 4 fixtures: the largest value is 4 * 50 + 3 * 13 = 239.
    /// </summary>
    private static byte Gray(int x, int y) => (byte)(x * 50 + y * 13);
    /// <summary>
    /// Only blue wraps on a 5 x 4 picture: at (4, 3) it is 444, which the cast brings to 188.
    /// </summary>
    private static Rgba32 Rgb(int x, int y) => new((byte)(x * 60), (byte)(y * 80), (byte)(x * y * 37));
    /// <summary>
    /// The third entry has alpha 0, so a decoder that drops palette transparency fails wherever (x
    /// + y) % 4 is 2.
    /// </summary>
    private static readonly Rgba32[] Palette = [new(255, 0, 0), new(0, 255, 0), new(255, 255, 255, 0), new(250, 200, 10)];

    /// <summary>
    /// Each row carries its own pixel function, so one test body serves all formats. Width and
    /// height must match the file, because they also bound the loops.
    /// </summary>
    public static TheoryData<string, int, int, Func<int, int, Rgba32>> Fixtures => new()
    {
        { "filters-rgba.png", 5, 6, Pattern },
        { "filters-rgb.png", 5, 6, (x, y) => Pattern(x, y) with { A = 255 } },
        { "rgb.png", 5, 4, Rgb },
        { "interlaced.png", 5, 4, Rgb },
        { "gray.png", 5, 4, (x, y) => new(Gray(x, y), Gray(x, y), Gray(x, y)) },
        { "rgb16.png", 5, 4, (x, y) => new(Gray(x, y), Gray(x, y), Gray(x, y)) }, // 16-bit gray, kept to its high byte
        { "gray-alpha.png", 5, 4, (x, y) => new(Gray(x, y), Gray(x, y), Gray(x, y), (byte)(255 - x * 10 - y * 20)) },
        { "palette.png", 5, 4, (x, y) => Palette[(x + y) % 4] },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Decodes_every_colour_type_filter_depth_and_interlacing(string file, int width, int height, Func<int, int, Rgba32> expected)
    {
        var picture = PictureCodec.Load(Fixture(file));
        // The size is checked first, so the loops below stay inside the picture.
        Assert.Equal((width, height), (picture.Width, picture.Height));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Assert.True(expected(x, y) == picture.GetPixel(x, y), $"{file} pixel ({x}, {y}): expected {expected(x, y)}, got {picture.GetPixel(x, y)}");
    }

    [Theory]
    [InlineData("red-blue.jpg")]
    [InlineData("red-blue-progressive.jpg")] // the form many web pictures come in
    public void Decodes_jpeg_web_pictures(string file)
    {
        // 16x8: the left half red, the right half blue; lossy, so each pixel only near its colour.
        var picture = PictureCodec.Load(Fixture(file));
        Assert.Equal((16, 8), (picture.Width, picture.Height));
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 16; x++)
            {
                var c = picture.GetPixel(x, y);
                var want = x < 8 ? new Rgba32(255, 0, 0) : new Rgba32(0, 0, 255);
                // The margin of 24 per channel absorbs JPEG loss, yet red and blue differ by 255,
                // so swapped channels or halves still fail. Alpha must be exactly 255, as JPEG
                // stores none.
                Assert.True(Math.Abs(c.R - want.R) < 24 && Math.Abs(c.G - want.G) < 24 && Math.Abs(c.B - want.B) < 24 && c.A == 255,
                    $"{file} pixel ({x}, {y}): expected near {want}, got {c}");
            }
    }

    /// <summary>
    /// Each row gives a label, the bytes and a fragment the error message must contain. The label
    /// doubles as the failure text if TryDecode accepts the file.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused()
    {
        byte[] good = PictureCodec.EncodePng(new Picture(3, 2));
        byte[] badCrc = (byte[])good.Clone();
        // The file ends with 12 bytes of IEND, preceded by the 4-byte IDAT CRC, so the 20th byte
        // from the end is the fourth from last of the IDAT data. The stored CRC stays as it was
        // and no longer matches.
        badCrc[^20] ^= 0xFF; // inside the IDAT data
        byte[] jpeg = File.ReadAllBytes(Fixture("red-blue.jpg"));
        // One scanline for width 3 at 8 bits: filter type 0 (None), then three samples, or three
        // palette indices under colour type 3.
        byte[] oneRow = [0, 1, 2, 3];
        // Cutting 14 bytes removes IEND and half of the IDAT CRC. Two rows of width 3 need 8
        // bytes, so oneRow fills just the first. The capital first letter of ZZZZ marks the chunk
        // as critical, so it may not be skipped. The huge sizes come with very little data, so the
        // refusal has to come from the header's numbers.
        return new()
        {
            { "neither PNG nor JPEG", Encoding.ASCII.GetBytes("GIF89a........"), "bad signature" },
            { "empty", [], "bad signature" },
            { "truncated", good[..(good.Length - 14)], "truncated" },
            { "bad CRC", badCrc, "bad CRC" },
            { "no IHDR first", Build(3, 1, 0, oneRow, header: false), "IHDR" },
            { "unknown filter", Build(3, 1, 0, [9, 1, 2, 3]), "damaged" },
            { "too few rows", Build(3, 2, 0, oneRow), "damaged" },
            { "palette without PLTE", Build(3, 1, 3, oneRow), "damaged" },
            { "unknown critical chunk", Build(3, 1, 0, oneRow, ("ZZZZ", [])), "damaged" },
            { "absurd PNG size", Build(100000, 100000, 0, oneRow), "too large" },
            { "absurd JPEG size", JpegOfSize(jpeg, 65000, 65000), "too large" },
            { "JPEG header only", jpeg[..4], "JPEG" },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Refuses_damaged_or_unsupported_files_with_a_reason(string why, byte[] file, string reason)
    {
        // The throwing and the non-throwing entry points get the same bytes, and the last
        // assertion ties their messages together, so a change to one path must be made to the
        // other.
        var e = Assert.Throws<PictureFormatException>(() => PictureCodec.Decode(file));
        Assert.Contains(reason, e.Message);
        Assert.False(PictureCodec.TryDecode(file, out var picture, out string error), why);
        Assert.Null(picture);
        Assert.Equal(e.Message, error);
    }

    [Theory]
    [InlineData("filters-rgba.png")]
    [InlineData("palette.png")]
    [InlineData("red-blue.jpg")]
    [InlineData("red-blue-progressive.jpg")]
    public void A_file_cut_anywhere_or_with_a_byte_flipped_gives_a_picture_or_the_clean_error(string file)
    {
        // A half-downloaded or bit-rotted file: the only allowed failure is the codec's own error.
        byte[] whole = File.ReadAllBytes(Fixture(file));
        // There is no assertion on the outcome, since some flips still leave a readable picture.
        // The test fails when an exception escapes TryDecode.
        for (int i = 0; i < whole.Length; i++)
        {
            // Takes the first i bytes, so the run starts with an empty input and ends one byte
            // short of the whole file.
            PictureCodec.TryDecode(whole.AsSpan(0, i), out _, out _);
            // A fresh copy each round keeps the damage to a single byte.
            byte[] flipped = (byte[])whole.Clone();
            flipped[i] ^= 0x5A;
            PictureCodec.TryDecode(flipped, out _, out _);
        }
    }

    [Fact]
    public void Skips_ancillary_chunks()
    {
        // The lower-case first letter of tEXt marks it as ancillary. The scanline is filter None,
        // then gray 10 and 20, so pixel (1, 0) must come out as gray 20.
        var png = Build(2, 1, 0, [0, 10, 20], ("tEXt", Encoding.ASCII.GetBytes("Comment\0hi")));
        var picture = PictureCodec.Decode(png);
        Assert.Equal(new Rgba32(20, 20, 20), picture.GetPixel(1, 0));
    }

    /// <summary>A hand-made 8-bit PNG: raw scanlines (filter byte first), optional chunks before IDAT.</summary>
    private static byte[] Build(int width, int height, byte colorType, byte[] scanlines, params (string Type, byte[] Data)[] extra) =>
        Build(width, height, colorType, scanlines, header: true, extra);

    /// <summary>
    /// Does not check the scanlines against the width, height or colour type; the refusal cases
    /// depend on being able to make them disagree.
    /// </summary>
    private static byte[] Build(int width, int height, byte colorType, byte[] scanlines, bool header, params (string Type, byte[] Data)[] extra)
    {
        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // Layout: width in bytes 0-3, height in 4-7, bit depth in 8, colour type in 9. Bytes 10-12
        // stay zero: standard compression, standard filtering, no interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;
        ihdr[9] = colorType;
        // Without the header, the first chunk is an extra one or IDAT, which breaks the rule that
        // IHDR leads.
        if (header) Chunk(png, "IHDR", ihdr);
        foreach (var (type, data) in extra) Chunk(png, type, data);
        var packed = new MemoryStream();
        // The stream must be disposed before packed is read, because closing it writes the last
        // deflate block and the checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, true)) z.Write(scanlines);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        // The length counts the data alone, while the CRC covers type and data. An empty chunk
        // therefore takes 12 bytes: length 0, four type letters and the CRC.
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        byte[] typeAndData = [.. Encoding.ASCII.GetBytes(type), .. data];
        s.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.HashToUInt32(typeAndData));
        s.Write(word);
    }

    /// <summary>The JPEG with the height and width of its frame header (SOF0 or SOF2) rewritten.</summary>
    private static byte[] JpegOfSize(byte[] jpeg, ushort width, ushort height)
    {
        byte[] copy = (byte[])jpeg.Clone();
        // Starts after the two-byte SOI marker. From the 0xFF at i come the marker code, a
        // two-byte length, one precision byte, then height at i + 5 and width at i + 7; the loop
        // bound keeps both writes inside the array.
        for (int i = 2; i + 9 < copy.Length; i++)
            if (copy[i] == 0xFF && copy[i + 1] is 0xC0 or 0xC2)
            {
                BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(i + 5), height);
                BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(i + 7), width);
                return copy;
            }
        // Fails loudly, since returning the JPEG unaltered would make the size case test nothing.
        throw new InvalidOperationException("fixture has no frame header");
    }
}
