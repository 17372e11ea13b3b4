/*
 * Edits the linked shared value in place when it is a SharedInt or SharedFloat; either action then
 * saves and notifies the listeners through Changed.
 */
using Brickway.Engine.Core;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.Debug;

/// <summary>A cheat button's action on one shared value: zero it, or shift it without going below zero.</summary>
public sealed class ResetVariable : Behaviour
{
    private sealed class Listeners { public Action? OnResetVariable; }

    public static event Action OnResetVariable
    {
        add => ProcessState.Of<Listeners>().OnResetVariable += value;
        remove => ProcessState.Of<Listeners>().OnResetVariable -= value;
    }

    // Scene settings
    public SharedValue? variable;

    public void ResetVariableFonction()
    {
        if (variable is SharedInt whole) whole.Value = 0;
        else if (variable is SharedFloat real) real.Value = 0f;
        Changed();
    }

    public void ChangeVariableCheat(float addValue)
    {
        if (variable is SharedInt whole)
        {
            // The fraction of addValue is dropped, and the long sum can't wrap before it is
            // clamped: 30 with -50 gives -20, stored as 0.
            long sum = whole.Value + (long)addValue;
            whole.Value = sum <= 0 ? 0 : (int)Math.Min(sum, int.MaxValue);
        }
        else if (variable is SharedFloat real) real.Value = MathF.Max(0f, real.Value + addValue);
        Changed();
    }

    /// <summary>
    /// Saves before notifying, so listeners run after the save; with no Data instance they are
    /// still called.
    /// </summary>
    private static void Changed()
    {
        Data.Data.instance?.SaveData();
        ProcessState.Of<Listeners>().OnResetVariable?.Invoke();
    }
}
