using Brickway.Game.Shell;

namespace Brickway.Game.Levels.Flow;

/// <summary>
/// The hero's final-sequence moment as the skip button hears it. The hero raises it through
/// <see cref="RaiseFinalSequence"/> when the tiles start its final sequence.
/// </summary>
public static class HeroEvents
{
    private sealed class Listeners { public Action? OnFinalSequence; }

    public static event Action OnFinalSequence
    {
        add => ProcessState.Of<Listeners>().OnFinalSequence += value;
        remove => ProcessState.Of<Listeners>().OnFinalSequence -= value;
    }

    public static void RaiseFinalSequence() => ProcessState.Of<Listeners>().OnFinalSequence?.Invoke();
}
