using Brickway.Engine.Haptics;

namespace Brickway.Game.Shell;

/// <summary>
/// Haptic pulses of the gameplay. Pulses go to the channel SDK's vibration, or with <see cref="use"/> off to the
/// device's own haptic feedback; none in the editor or when the player switched vibration off.
/// </summary>
public static class TapticManager
{
    private sealed class State
    {
        public bool use = true;
        public bool tapticOn = true;
    }

    private static State S => ProcessState.Of<State>();

    /// <summary>Route pulses through the channel SDK (default) rather than the device's haptics.</summary>
    public static bool use { get => S.use; set => S.use = value; }

    /// <summary>The player's vibration switch (settings).</summary>
    public static bool tapticOn { get => S.tapticOn; set => S.tapticOn = value; }

    public static void Light() => Pulse(15, HapticStyle.Light);
    public static void LittleLight() => Pulse(10, HapticStyle.Light);
    public static void Medium() => Pulse(50, HapticStyle.Medium);
    public static void Selection() => Pulse(6, HapticStyle.Selection);

    public static void Heavy()
    {
        if (!Allowed) return;
        if (use) Platform.ShockPhone();
        else HapticFeedback.Pulse(HapticStyle.Heavy);
    }

    private static bool Allowed => !Platform.IsEditor && tapticOn;

    private static void Pulse(long milliseconds, HapticStyle deviceStyle)
    {
        if (!Allowed) return;
        if (use) Platform.ShockPhoneTime(milliseconds);
        else HapticFeedback.Pulse(deviceStyle);
    }
}
