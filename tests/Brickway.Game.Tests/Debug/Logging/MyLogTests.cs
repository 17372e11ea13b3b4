/*
 * Checks that MyLog puts the caller's class, method and line in front of each message and writes
 * it at the right level. Capture runs one action and returns just the lines it added, while Line
 * supplies the expected line number from the compiler, to compare with what MyLog finds at run
 * time. Several statements share a source line on purpose, since the comparison holds only while
 * both calls stand on the same one.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Debug.Logging;
using Brickway.Game.Tests.Shell;

namespace Brickway.Game.Tests.Debug.Logging;

public class MyLogTests
{
    // A caller whose place the head names.
    private sealed class Game
    {
        /// <summary>
        /// Inlining would remove this method's own stack frame, and the head could then name a
        /// different caller.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public int Run()
        {
            // Both calls must stay on this line: Line returns its own call's line, which the test
            // expects in the log head.
            MyLog.Log("x"); return Line();
        }
    }

    private static List<(LogLevel Level, string Text)> Capture(ShellFixture f, Action act)
    {
        int before = f.Lines.Count;
        act();
        return f.Lines.Skip(before).ToList();
    }

    [Fact]
    public void The_head_names_the_calling_class_method_and_line()
    {
        using var f = new ShellFixture();
        int line = 0;
        var lines = Capture(f, () => line = new Game().Run());
        Assert.Equal((LogLevel.Info, $"Game.Run:{line} x"), Assert.Single(lines));
    }

    /// <summary>
    /// The compiler fills in the argument at the call site, so callers must leave it out.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Line([CallerLineNumber] int line = 0) => line;

    [Fact]
    public void Every_variant_writes_its_text_at_its_level()
    {
        using var f = new ShellFixture();
        f.ExpectError("mylog-error");
        var context = new object();
        // German formatting writes 1.5 as "1,5", which shows that the culture passed in is the one
        // used.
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
            (() => MyLog.LogError((object)"mylog-error"), LogLevel.Error, " mylog-error"),
            (() => MyLog.LogError("mylog-error {0}", 3), LogLevel.Error, " mylog-error 3"),
            (() => MyLog.LogError(context, comma, "mylog-error {0}", 3.5), LogLevel.Error, " mylog-error 3,5"),
        };
        foreach (var (log, level, text) in cases)
        {
            var written = Assert.Single(Capture(f, log));
            // The head is the lambda's place in this test, inside a compiler-made method of this class.
            Assert.Equal(level, written.Level);
            Assert.EndsWith(text, written.Text);
            // Cutting the expected text off the end must leave exactly "Class.Method:number". The
            // pattern allows no trailing space, so a case whose text follows a space has to
            // include that space in its expected text.
            Assert.Matches(@"^[^.\s]+\.[^:\s]+:\d+$", written.Text[..^text.Length]);
        }
    }

    [Fact]
    public void The_line_of_a_frame_comes_from_the_debug_information()
    {
        int here = Line(); int read = MyLog.GetCodeLineNum(1);
        Assert.Equal(here, read);
        // The argument 1 gives the frame of this test, as in the call above, and the expected line
        // is again taken on the same source line.
        var (cls, method, line) = MyLog.GetCodeFileNameAndLineNum(1); int expected = Line();
        Assert.Equal((nameof(MyLogTests), nameof(The_line_of_a_frame_comes_from_the_debug_information), expected), (cls, method, line));
    }
}
