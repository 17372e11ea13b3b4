using System.Reflection;
using Brickway.Engine.Diagnostics;

namespace Brickway.Game.Levels.Building;

/// <summary>Finds the analytics call for the level start by name, so levels build without the shell present.</summary>
internal static class LevelStartReport
{
    public static Action<int, bool> Find()
    {
        var method = typeof(LevelStartReport).Assembly.GetType("Brickway.Game.Analytics.TJ")
            ?.GetMethod("LevelStart", BindingFlags.Public | BindingFlags.Static, [typeof(int), typeof(bool)]);
        if (method == null) return (_, _) => { };
        return (level, bonus) =>
        {
            try { method.Invoke(null, [level, bonus]); }
            catch (TargetInvocationException e) { Log.Error("level start report failed: " + e.InnerException?.Message); }
        };
    }
}
