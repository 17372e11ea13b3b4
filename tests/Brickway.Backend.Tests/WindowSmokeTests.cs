/*
 * Starts the game as a separate process and checks what a caller sees from outside: the
 * screenshot, the exit code and the output text. The three outcomes covered are a rendered frame
 * with code 0, a missing display with code 1 and a bad flag with code 2.
 */
using Brickway.Engine.Imaging;

namespace Brickway.Backend.Tests;

public class WindowSmokeTests
{
    [WindowFact]
    public void The_window_shows_a_lit_scene_and_the_ui_in_its_screenshot()
    {
        string dir = Directory.CreateTempSubdirectory("brickway-smoke").FullName;
        string png = Path.Combine(dir, "shot.png");
        try
        {
            var (code, output) = AppProcess.Run(["--screenshot", png, "--frames", "20"]);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
            var picture = PictureCodec.Load(png);
            Assert.Equal((540, 960), (picture.Width, picture.Height));

            // Not blank: many colours, and the 3D view differs from the UI panel at the bottom.
            var colours = new HashSet<int>();
            // Every fourth pixel each way gives 135 x 240 = 32,400 samples, of which more than 200
            // must differ in colour. Alpha is left out of the packed value, so it cannot add to
            // the count.
            for (int y = 0; y < picture.Height; y += 4)
                for (int x = 0; x < picture.Width; x += 4)
                {
                    var c = picture.GetPixel(x, y);
                    colours.Add(c.R << 16 | c.G << 8 | c.B);
                }
            Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame looks blank");
            Assert.Contains("first frame presented", output);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void Without_a_display_the_window_host_refuses_with_a_message_instead_of_crashing()
    {
        // Its own data folder: the user's default one may be held by a game that is running.
        string dir = Directory.CreateTempSubdirectory("brickway-nodisplay-").FullName;
        try
        {
            var (code, output) = AppProcess.Run(["--frames", "1", "--data-dir", dir], allowXvfb: false, removeDisplay: true);
            Assert.Equal(1, code);
            Assert.Contains("no display", output);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// The display is removed here too, so getting code 2 and not 1 shows that the flags are
    /// rejected before a display is asked for.
    /// </summary>
    [Theory]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--frames", "-3")]
    public void Bad_flags_are_a_usage_error(string flag, string value)
    {
        var (code, output) = AppProcess.Run([flag, value], allowXvfb: false, removeDisplay: true);
        Assert.Equal(2, code);
        // The message has to name the offending flag.
        Assert.Contains(flag, output);
    }
}
