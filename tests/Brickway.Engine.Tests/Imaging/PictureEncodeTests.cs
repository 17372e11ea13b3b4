/*
 * Checks the writing side of PictureCodec by reading its output back: once in memory through
 * EncodePng and Decode, and once on disk through SavePng and Load. Both compare whole pixel
 * arrays, so a fault in either direction fails the test.
 */
using Brickway.Engine.Imaging;

namespace Brickway.Engine.Tests.Imaging;

public class PictureEncodeTests
{
    public static TheoryData<string, int, int> Pictures => new()
    {
        { "single pixel", 1, 1 },
        { "noise", 37, 23 },      // noise defeats every predictor: exercises the filter choice on awkward rows
        { "gradient", 64, 48 },   // smooth: favours Sub/Up/Paeth
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Written_pictures_read_back_pixel_for_pixel(string kind, int width, int height)
    {
        var picture = new Picture(width, height);
        // The fixed seed repeats the same noise on each run, so a failure can be reproduced.
        var random = new Random(7);
        // Any kind but "noise" takes the gradient, which does not wrap at 64 x 48: red peaks at 63
        // * 4 = 252.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                picture.SetPixel(x, y, kind == "noise"
                    ? new Rgba32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256))
                    : new Rgba32((byte)(x * 4), (byte)(y * 5), (byte)(x + y), (byte)(255 - x)));

        var back = PictureCodec.Decode(PictureCodec.EncodePng(picture));

        Assert.Equal((width, height), (back.Width, back.Height));
        Assert.Equal(picture.Pixels, back.Pixels);
    }

    [Fact]
    public void Save_replaces_an_existing_file_and_leaves_no_temporary()
    {
        string dir = Directory.CreateTempSubdirectory("brickway-png-").FullName;
        try
        {
            // The "shots" folder does not exist yet, so SavePng has to create it.
            string path = Path.Combine(dir, "shots", "a.png");
            var red = new Picture(2, 2);
            red.Fill(new Rgba32(255, 0, 0));
            // The larger picture goes first, so leftovers of the old file would show.
            PictureCodec.SavePng(new Picture(8, 8), path);
            PictureCodec.SavePng(red, path);

            Assert.Equal(red.Pixels, PictureCodec.Load(path).Pixels);
            Assert.Equal(["a.png"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        }
        finally { Directory.Delete(dir, true); }
    }
}
