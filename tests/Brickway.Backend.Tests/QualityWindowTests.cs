/*
 * Runs the real game process through AppProcess and judges it by its exit code, its log text and
 * its screenshots. One test starts the game twice on one data folder to see that the performance
 * grade is kept; the other compares screenshots taken at two effects levels. Each works in a
 * temporary folder that is deleted at the end, even on failure.
 */
using Brickway.Engine.Imaging;

namespace Brickway.Backend.Tests;

public class QualityWindowTests
{
    [WindowFact]
    public void The_window_grades_the_device_once_per_data_folder()
    {
        string dir = Directory.CreateTempSubdirectory("brickway-grade").FullName;
        try
        {
            var (code, first) = AppProcess.Run(["--frames", "40", "--data-dir", dir]);
            Assert.True(code == 0, $"exit code {code}:\n{first}");
            Assert.Matches(@"device performance graded (low|high) quality \(score [^)]+\)", first);

            // Only the shared folder links the two processes, so the grade must have been stored
            // there by the first run.
            var (again, second) = AppProcess.Run(["--frames", "20", "--data-dir", dir]);
            Assert.True(again == 0, $"exit code {again}:\n{second}");
            Assert.Contains("device performance graded earlier", second);
            Assert.DoesNotContain("device performance:", second);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [WindowFact]
    public void Low_and_high_show_the_same_level_with_different_surfaces_and_the_same_interface()
    {
        string dir = Directory.CreateTempSubdirectory("brickway-quality").FullName;
        try
        {
            Picture Shot(string quality)
            {
                string png = Path.Combine(dir, quality + ".png");
                // Each level gets its own data subfolder, so nothing saved by the first run can
                // alter the second picture.
                var (code, output) = AppProcess.Run(["--screenshot", png, "--frames", "60", "--quality", quality, "--data-dir", Path.Combine(dir, quality)]);
                Assert.True(code == 0, $"exit code {code}:\n{output}");
                return PictureCodec.Load(png);
            }
            var low = Shot("low");
            var high = Shot("high");
            int differing = 0, bannerDiffering = 0;
            for (int y = 0; y < low.Height; y += 2)
                for (int x = 0; x < low.Width; x += 2)
                {
                    if (low.GetPixel(x, y) == high.GetPixel(x, y)) continue;
                    differing++;
                    // With a height of 960, the sampled rows 902 to 958 count as banner.
                    if (y > low.Height - 60) bannerDiffering++;   // the opaque banner at the bottom
                }
            Assert.True(differing > 1000, $"only {differing} pixels differ: the effects did not change");
            Assert.Equal(0, bannerDiffering);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
