/*
 * Checks how CommandLine.Parse turns --quality into a QualityChoice, ignoring case and surrounding
 * spaces and giving Auto without the flag, and that other text yields null options and the
 * usage-error code.
 */
using Brickway.App;
using Brickway.Game.Shell.Performance;

namespace Brickway.Backend.Tests;

public class QualityOptionTests
{
    [Theory]
    [InlineData(null, QualityChoice.Auto)]
    [InlineData("auto", QualityChoice.Auto)]
    [InlineData("LOW", QualityChoice.Low)]
    [InlineData(" high ", QualityChoice.High)]
    public void The_effects_level_is_read_in_any_case(string? value, QualityChoice expected)
    {
        string[] args = value == null ? [] : ["--quality", value];
        var options = CommandLine.Parse(args, out int code);
        Assert.Equal((0, expected), (code, options!.Quality));
    }

    /// <summary>
    /// The "7" case matters because Enum.TryParse alone would accept a number.
    /// </summary>
    [Theory]
    [InlineData("medium")]
    [InlineData("7")]
    [InlineData("")]
    public void A_wrong_level_is_a_usage_error(string value)
    {
        var error = Console.Error;
        // Console.Error belongs to the whole process, so the finally block restores it even when
        // an assertion throws.
        Console.SetError(TextWriter.Null);
        try
        {
            Assert.Null(CommandLine.Parse(["--quality", value], out int code));
            Assert.Equal(CommandLine.UsageError, code);
        }
        finally { Console.SetError(error); }
    }
}
