/*
 * Checks PngReader, which decodes PNGs only and names the exact defect when it refuses one. Good
 * fixtures are compared pixel by pixel with the formulas below. Refused files come from fixtures,
 * from a damaged PngWriter result, or from Build, which wraps chosen scanlines in valid chunks so
 * that just the intended defect is present. Decode must throw PngFormatException, and TryDecode
 * must report the same text without throwing.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Brickway.Engine.Imaging;

namespace Brickway.Engine.Tests.Imaging;

public class PngReaderTests
{
    /// <summary>
    /// Resolved from the test assembly's folder, so the result does not depend on where the test
    /// run was started.
    /// </summary>
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Imaging", "Fixtures", name);

    // The fixtures were written by an independent encoder from these formulas; filters-*.png force every filter
    // type (rows: Paeth and Average on the first row, then None, Sub, Up, Paeth...), the others come from an image tool.
    private static Rgba32 Pattern(int x, int y) => new((byte)(x * 60 + y * 7), (byte)(y * 80 + x * 3), (byte)(x * y * 37), (byte)(255 - x * 10 - y * 20));
    private static byte Gray(int x, int y) => (byte)(x * 50 + y * 13);
    /// <summary>
    /// Entry 2 is fully transparent, which makes the palette fixture cover alpha as well as colour.
    /// </summary>
    private static readonly Rgba32[] Palette = [new(255, 0, 0), new(0, 255, 0), new(255, 255, 255, 0), new(250, 200, 10)];

    /// <summary>
    /// The functions are evaluated per pixel by the test. The RGB rows expect alpha 255, because
    /// those files carry no alpha channel.
    /// </summary>
    public static TheoryData<string, int, int, Func<int, int, Rgba32>> Fixtures => new()
    {
        { "filters-rgba.png", 5, 6, Pattern },
        { "filters-rgb.png", 5, 6, (x, y) => Pattern(x, y) with { A = 255 } },
        { "rgb.png", 5, 4, (x, y) => new((byte)(x * 60), (byte)(y * 80), (byte)(x * y * 37)) },
        { "gray.png", 5, 4, (x, y) => new(Gray(x, y), Gray(x, y), Gray(x, y)) },
        { "gray-alpha.png", 5, 4, (x, y) => new(Gray(x, y), Gray(x, y), Gray(x, y), (byte)(255 - x * 10 - y * 20)) },
        { "palette.png", 5, 4, (x, y) => Palette[(x + y) % 4] },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Decodes_every_colour_type_and_filter(string file, int width, int height, Func<int, int, Rgba32> expected)
    {
        var picture = PngReader.Load(Fixture(file));
        Assert.Equal((width, height), (picture.Width, picture.Height));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Assert.True(expected(x, y) == picture.GetPixel(x, y), $"{file} pixel ({x}, {y}): expected {expected(x, y)}, got {picture.GetPixel(x, y)}");
    }

    /// <summary>
    /// The third value is a fragment of the error message, so rewording a message in PngReader can
    /// break a row here.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused()
    {
        byte[] good = PngWriter.Encode(new Picture(3, 2));
        byte[] badCrc = (byte[])good.Clone();
        // Counting back, IEND takes 12 bytes and the IDAT CRC 4, so this lands in the compressed
        // data while the stored CRC keeps its old value.
        badCrc[^20] ^= 0xFF; // inside the IDAT data
        byte[] oneRow = [0, 1, 2, 3];
        // Interlaced and 16-bit files are valid PNGs that this reader declines. With oneRow's
        // indices 1, 2, 3 and a six-byte PLTE of two entries, index 1 is valid and index 2 is the
        // first to fail, hence "entry 2 of a 2-entry palette". Rows count from 0: with height 2,
        // row 0 is complete and row 1 is reported as truncated.
        return new()
        {
            { "not a PNG", Encoding.ASCII.GetBytes("GIF89a........"), "bad signature" },
            { "truncated", good[..(good.Length - 14)], "truncated" },
            { "bad CRC", badCrc, "bad CRC" },
            { "interlaced", File.ReadAllBytes(Fixture("interlaced.png")), "interlaced" },
            { "16-bit", File.ReadAllBytes(Fixture("rgb16.png")), "bit depth 16" },
            { "unknown filter", Build(3, 1, 0, [9, 1, 2, 3]), "unknown filter type 9" },
            { "too few rows", Build(3, 2, 0, oneRow), "truncated (row 1" },
            { "palette index out of range", Build(3, 1, 3, oneRow, ("PLTE", [1, 2, 3, 4, 5, 6])), "palette entry 2 of a 2-entry palette" },
            { "palette without PLTE", Build(3, 1, 3, oneRow), "no PLTE" },
            { "unknown critical chunk", Build(3, 1, 0, oneRow, ("ZZZZ", [])), "ZZZZ is not supported" },
            { "absurd size", Build(100000, 100000, 0, oneRow), "too large" },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Refuses_damaged_or_unsupported_files_with_a_reason(string why, byte[] png, string reason)
    {
        // The exception is kept so that its message can be compared with the one from TryDecode.
        var e = Assert.Throws<PngFormatException>(() => PngReader.Decode(png));
        Assert.Contains(reason, e.Message);
        Assert.False(PngReader.TryDecode(png, out var picture, out string error), why);
        Assert.Null(picture);
        Assert.Equal(e.Message, error);
    }

    [Fact]
    public void Skips_ancillary_chunks()
    {
        // Colour type 0 with two pixels: filter byte 0, then gray 10 and 20. The text chunk sits
        // between IHDR and IDAT, so the reader must step over it to reach the pixels.
        var png = Build(2, 1, 0, [0, 10, 20], ("tEXt", Encoding.ASCII.GetBytes("Comment\0hi")));
        var picture = PngReader.Decode(png);
        Assert.Equal(new Rgba32(20, 20, 20), picture.GetPixel(1, 0));
    }

    /// <summary>A hand-made 8-bit PNG: raw scanlines (filter byte first), optional chunks before IDAT.</summary>
    private static byte[] Build(int width, int height, byte colorType, byte[] scanlines, params (string Type, byte[] Data)[] extra)
    {
        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // The last three bytes are left at zero, meaning the standard compression and filter
        // methods and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colorType;
        Chunk(png, "IHDR", header);
        // The extras go before IDAT because a PLTE chunk has to precede the pixel data.
        foreach (var (type, data) in extra) Chunk(png, type, data);
        var packed = new MemoryStream();
        // Disposal flushes the end of the zlib data, so it must come before ToArray.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, true)) z.Write(scanlines);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        // Type and data are joined because the CRC covers both, but not the length written before
        // them.
        byte[] typeAndData = [.. Encoding.ASCII.GetBytes(type), .. data];
        s.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typeAndData));
        s.Write(word);
    }
}
