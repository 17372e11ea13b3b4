/*
 * Checks the geometry an Image computes for partial fills and for keeping its proportions. The
 * methods are called directly on a bare Image, without a canvas or frames: FilledRect for linear
 * fills, RadialArc for sweeps and AspectRect for fitting.
 */
using Brickway.Engine.UI;

namespace Brickway.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// The origin is off zero, so a result that forgets the box's position fails. Filling 0.25 from
    /// the right gives 50 of 200 units, starting at 210 - 50 = 160.
    /// </summary>
    private static readonly Rect Box = new(10, 20, 200, 100);

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 10, 20, 50, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 160, 20, 50, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.3f, 10, 90, 200, 30)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.3f, 10, 20, 200, 30)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 7f, 10, 20, 200, 100)]   // amounts clamp to 1
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -1f, 10, 20, 0, 100)]    // and to 0
    public void Linear_fills_show_the_part_from_their_origin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var image = new Image { Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillAmount = amount };
        LayoutTests.AssertRect(new Rect(x, y, w, h), image.FilledRect(Box));
    }

    /// <summary>
    /// Angles are in degrees with right at 0, bottom at 90 and top at 270, growing clockwise. The
    /// smaller angle comes first in both directions, so a counter-clockwise quarter from the top is
    /// 180 to 270, and an arc may run past 360.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, 270, 360)]
    [InlineData(FillOrigin.Top, false, 0.25f, 180, 270)]
    [InlineData(FillOrigin.Right, true, 0.5f, 0, 180)]
    [InlineData(FillOrigin.Bottom, true, 1f, 90, 450)]
    public void Radial_fills_sweep_from_their_origin(FillOrigin origin, bool clockwise, float amount, float from, float to)
    {
        var image = new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillOrigin = origin, FillClockwise = clockwise, FillAmount = amount };
        Assert.Equal((from, to), image.RadialArc());
    }

    [Fact]
    public void A_simple_image_ignores_its_fill_and_aspect_keeps_proportions_centred()
    {
        var image = new Image { FillAmount = 0.1f, PreserveAspect = true };
        Assert.Equal(Box, image.FilledRect(Box));
        // Aspect is width over height. At 1 the 200 x 100 box allows 100 x 100 with 50 units free
        // on each side; at 4 it allows 200 x 50 with 25 above and below.
        LayoutTests.AssertRect(new Rect(60, 20, 100, 100), image.AspectRect(Box, 1f));
        LayoutTests.AssertRect(new Rect(10, 45, 200, 50), image.AspectRect(Box, 4f));
    }
}
