using Brickway.Engine.Core;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.Economy.Upgrades;

/// <summary>Sets a list of shared values back to zero (the whole-number ones) and tells the value texts.</summary>
public sealed class UpgradeManager : Behaviour
{
    private sealed class Listeners { public Action? OnResetVariable; }

    public static event Action OnResetVariable
    {
        add => ProcessState.Of<Listeners>().OnResetVariable += value;
        remove => ProcessState.Of<Listeners>().OnResetVariable -= value;
    }

    // Scene settings
    public List<SharedValue> variables = [];

    public void ResetAllVariables()
    {
        foreach (var variable in variables)
            if (variable is SharedInt whole) whole.Value = 0;
        ProcessState.Of<Listeners>().OnResetVariable?.Invoke();
    }
}
