using System.Diagnostics;
using System.Runtime.CompilerServices;
using EngineLog = Brickway.Engine.Diagnostics.Log;

namespace Brickway.Game.Debug.Logging;

/// <summary>
/// A logging front over the engine log whose every line starts with "Class.Method:line" of the code that logged
/// it. The line comes from the portable PDB beside the assembly (0 without one). Each call walks the stack once;
/// the operations are never inlined so the caller is always the same number of frames up.
/// </summary>
public static class MyLog
{
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(object? message) => EngineLog.Info($"{GetLogHead()} {message}");

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(string format, params object?[] args) => EngineLog.Info(GetLogHead() + " " + Fill(null, format, args));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(IFormatProvider? provider, string format, params object?[] args) => EngineLog.Info(GetLogHead() + Fill(provider, format, args));

    // The context object is accepted for the callers' sake and not used.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(object? o, object? message) => EngineLog.Info($"{GetLogHead()} {message}");

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(object? o, string format, params object?[] args) =>
        EngineLog.Info(GetLogHead() + " " + Fill(null, format, args));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(object? o, IFormatProvider? provider, string format, params object?[] args) =>
        EngineLog.Info(GetLogHead() + " " + Fill(provider, format, args));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(object? message) => EngineLog.Warning($"{GetLogHead()} {message}");

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(string format, params object?[] args) => EngineLog.Warning(GetLogHead() + " " + Fill(null, format, args));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(IFormatProvider? provider, string format, params object?[] args) => EngineLog.Warning(GetLogHead() + Fill(provider, format, args));

    // The context object is accepted for the callers' sake and not used.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(object? o, object? message) => EngineLog.Warning($"{GetLogHead()} {message}");

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(object? o, string format, params object?[] args) =>
        EngineLog.Warning(GetLogHead() + " " + Fill(null, format, args));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(object? o, IFormatProvider? provider, string format, params object?[] args) =>
        EngineLog.Warning(GetLogHead() + " " + Fill(provider, format, args));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(object? message) => EngineLog.Error($"{GetLogHead()} {message}");

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(string format, params object?[] args) => EngineLog.Error(GetLogHead() + " " + Fill(null, format, args));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(IFormatProvider? provider, string format, params object?[] args) => EngineLog.Error(GetLogHead() + Fill(provider, format, args));

    // The context object is accepted for the callers' sake and not used.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(object? o, object? message) => EngineLog.Error($"{GetLogHead()} {message}");

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(object? o, string format, params object?[] args) =>
        EngineLog.Error(GetLogHead() + " " + Fill(null, format, args));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(object? o, IFormatProvider? provider, string format, params object?[] args) =>
        EngineLog.Error(GetLogHead() + " " + Fill(provider, format, args));

    /// <summary>
    /// The format filled with the arguments; without arguments the text as it stands (a one-text call lands on the
    /// format variant, and its braces must not throw). A format that does not fit its arguments is written as it
    /// stands with them after it: a log line never ends the game.
    /// </summary>
    private static string Fill(IFormatProvider? provider, string format, object?[]? args)
    {
        if (args == null || args.Length == 0) return format;
        try { return string.Format(provider, format, args); }
        catch (FormatException) { return $"{format} [{string.Join(", ", args)}]"; }
    }

    /// <summary>"Class.Method:line" of the method that called the logging operation.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string GetLogHead()
    {
        // Frames up from GetCodeFileNameAndLineNum: itself, this method, the logging operation, its caller.
        var (className, methodName, line) = GetCodeFileNameAndLineNum(3);
        return $"{className}.{methodName}:{line}";
    }

    /// <summary>Class, method and source line of the frame <paramref name="skipFrames"/> levels up (line 0 without debug information).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static (string ClassName, string MethodName, int LineNumber) GetCodeFileNameAndLineNum(int skipFrames)
    {
        var frame = new StackFrame(skipFrames, true);
        var method = frame.GetMethod();
        return (method?.DeclaringType?.Name ?? "", method?.Name ?? "", frame.GetFileLineNumber());
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static int GetCodeLineNum(int skipFrames) => new StackFrame(skipFrames, true).GetFileLineNumber();
}
