using Brickway.Engine.Runtime;

namespace Brickway.Engine.Haptics;

/// <summary>
/// Haptic feedback. The desktop has no vibration motor: each pulse is recorded (tests read the record) and
/// a host may show it some other way.
/// </summary>
public sealed class HapticFeedback
{
    private const int Limit = 256;
    private readonly List<HapticPulse> pulses = [];

    public static HapticFeedback Of(World world)
    {
        var h = world.Services.Get<HapticFeedback>();
        if (h == null) world.Services.Set(h = new HapticFeedback());
        return h;
    }

    /// <summary>A pulse on the running world's device.</summary>
    public static void Pulse(HapticStyle style)
    {
        var world = World.Current;
        Of(world).Record(style, world.Time.FrameCount);
    }

    /// <summary>The most recent pulses, oldest first.</summary>
    public IReadOnlyList<HapticPulse> Pulses => pulses;

    /// <summary>Raised for each pulse (a host could flash or shake the window).</summary>
    public event Action<HapticPulse>? Pulsed;

    public void Clear() => pulses.Clear();

    private void Record(HapticStyle style, int frame)
    {
        if (pulses.Count == Limit) pulses.RemoveAt(0);
        var p = new HapticPulse(style, frame);
        pulses.Add(p);
        Pulsed?.Invoke(p);
    }
}

public readonly record struct HapticPulse(HapticStyle Style, int Frame);
