/*
 * Checks how CommandLine.Parse handles --lang: an accepted value comes back trimmed and in lower
 * case with code 0, while a rejected one yields null options, the usage-error code and a message
 * on the error stream.
 */
using Brickway.App;

namespace Brickway.Backend.Tests;

public class LangOptionTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("zh", "zh")]
    [InlineData(" EN ", "en")]
    public void The_language_of_the_run_is_read_in_any_case(string? value, string? expected)
    {
        // A null value stands for leaving the flag out, in which case Lang stays null.
        string[] args = value == null ? [] : ["--lang", value];
        var options = CommandLine.Parse(args, out int code);
        Assert.Equal((0, expected), (code, options!.Lang));
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("chinese")]
    [InlineData("")]
    public void Another_language_is_a_usage_error(string value)
    {
        var error = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Assert.Null(CommandLine.Parse(["--lang", value], out int code));
            Assert.Equal(CommandLine.UsageError, code);
            Assert.Contains("--lang takes zh or en", captured.ToString());
        }
        finally { Console.SetError(error); }
    }
}
