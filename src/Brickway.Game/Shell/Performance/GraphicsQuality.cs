using Brickway.Engine.Diagnostics;
using Task = Brickway.Game.Shell.Tasks.Task;

namespace Brickway.Game.Shell.Performance;

/// <summary>
/// The one place the costly effects read their level from. Low turns the water ripples and the tile seams off
/// and shortens the confetti and the hero's trail. With <see cref="QualityChoice.Auto"/> the level follows the
/// device's grade, full until a benchmark has graded the device low. One per running game.
/// </summary>
public sealed class GraphicsQuality
{
    public static GraphicsQuality Current => ProcessState.Of<GraphicsQuality>();

    public GraphicsQuality() => IsLow = Evaluate();

    public QualityChoice Choice { get; private set; } = QualityChoice.Auto;

    public bool IsLow { get; private set; }

    /// <summary>Raised when <see cref="IsLow"/> changes; effects subscribe while enabled.</summary>
    public event Action? Changed;

    public bool WaterRipples => !IsLow;
    public bool TileSeams => !IsLow;
    public int ConfettiCount(int full) => IsLow ? full / 4 : full;
    public float TrailTime(float full) => IsLow ? full * 0.5f : full;

    public void Choose(QualityChoice choice)
    {
        Choice = choice;
        Refresh();
    }

    /// <summary>Takes the level again from the choice and the stored grade.</summary>
    public void Refresh()
    {
        bool low = Evaluate();
        if (low == IsLow) return;
        IsLow = low;
        Log.Info($"effects quality: {(low ? "low" : "high")}");
        Changed?.Invoke();
    }

    /// <summary>
    /// For the window: with the automatic choice, grades the device once per installation, starting after the
    /// first frame so it never delays it, and takes the verdict as soon as it is known.
    /// </summary>
    public static void DetectAfterFirstFrame()
    {
        if (Current.Choice != QualityChoice.Auto) return;
        if (DevicePerformanceDetecter.IsDetected)
        {
            Log.Info($"device performance graded earlier: {(DevicePerformanceDetecter.IsLowQuality ? "low" : "high")} quality");
            return;
        }
        Task.Start(WaitFirstFrame()).SetName("DevicePerformance").OnComplete(_ =>
            DevicePerformanceDetecter.StartDetect(() => Current.Refresh()));
    }

    private static IEnumerator<object?> WaitFirstFrame()
    {
        // The task's runner starts a frame later; one more frame keeps the benchmark clear of the first one.
        yield return null;
    }

    private bool Evaluate() => Choice switch
    {
        QualityChoice.Low => true,
        QualityChoice.High => false,
        _ => DevicePerformanceDetecter.IsDetected && DevicePerformanceDetecter.IsLowQuality,
    };
}
