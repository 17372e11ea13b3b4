using System.Globalization;
using System.Runtime.CompilerServices;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Debug.Logging;

namespace Brickway.Game.Tests.Debug.Logging;

public class MyLogTests
{
    // A caller whose place the head names.
    private sealed class Game
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public int Run()
        {
            MyLog.Log("x"); return Line();
        }
    }

    private static List<(LogLevel Level, string Text)> Capture(Action act)
    {
        var lines = new List<(LogLevel, string)>();
        bool console = Log.ToConsole;
        Log.ToConsole = false;
        using (Log.Listen((level, text) => lines.Add((level, text)))) act();
        Log.ToConsole = console;
        return lines;
    }

    [Fact]
    public void The_head_names_the_calling_class_method_and_line()
    {
        int line = 0;
        var lines = Capture(() => line = new Game().Run());
        Assert.Equal((LogLevel.Info, $"Game.Run:{line} x"), Assert.Single(lines));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Line([CallerLineNumber] int line = 0) => line;

    [Fact]
    public void Every_variant_writes_its_text_at_its_level()
    {
        var context = new object();
        var comma = new CultureInfo("de-DE");
        var cases = new (Action Log, LogLevel Level, string Text)[]
        {
            (() => MyLog.Log((object)42), LogLevel.Info, " 42"),
            (() => MyLog.Log("a {0} b", 1), LogLevel.Info, " a 1 b"),
            (() => MyLog.Log(comma, "{0}", 1.5), LogLevel.Info, "1,5"),
            (() => MyLog.Log(context, (object)"msg"), LogLevel.Info, " msg"),
            (() => MyLog.Log(context, "{braces} kept"), LogLevel.Info, " {braces} kept"),
            (() => MyLog.Log(context, "{0}!", "filled"), LogLevel.Info, " filled!"),
            (() => MyLog.Log(context, comma, "{0}", 2.5), LogLevel.Info, " 2,5"),
            (() => MyLog.LogWarning((object)"w"), LogLevel.Warning, " w"),
            (() => MyLog.LogWarning("w{0}", 2), LogLevel.Warning, " w2"),
            (() => MyLog.LogWarning(comma, "{0}", 0.5), LogLevel.Warning, "0,5"),
            (() => MyLog.LogWarning(context, "{x}"), LogLevel.Warning, " {x}"),
            (() => MyLog.LogWarning("{a text, not a format}"), LogLevel.Warning, " {a text, not a format}"),
            (() => MyLog.LogWarning("{0} and {1}", 1), LogLevel.Warning, " {0} and {1} [1]"),   // never throws
            (() => MyLog.LogError((object)"e"), LogLevel.Error, " e"),
            (() => MyLog.LogError("e{0}", 3), LogLevel.Error, " e3"),
            (() => MyLog.LogError(context, comma, "{0}", 3.5), LogLevel.Error, " 3,5"),
        };
        foreach (var (log, level, text) in cases)
        {
            var written = Assert.Single(Capture(log));
            // The head is the lambda's place in this test, inside a compiler-made method of this class.
            Assert.Equal(level, written.Level);
            Assert.EndsWith(text, written.Text);
            Assert.Matches(@"^[^.\s]+\.[^:\s]+:\d+$", written.Text[..^text.Length]);
        }
    }

    [Fact]
    public void The_line_of_a_frame_comes_from_the_debug_information()
    {
        int here = Line(); int read = MyLog.GetCodeLineNum(1);
        Assert.Equal(here, read);
        var (cls, method, line) = MyLog.GetCodeFileNameAndLineNum(1); int expected = Line();
        Assert.Equal((nameof(MyLogTests), nameof(The_line_of_a_frame_comes_from_the_debug_information), expected), (cls, method, line));
    }
}
