using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Routines;
using Brickway.Game.Data;
using EngineMesh = Brickway.Engine.Rendering.Mesh;

namespace Brickway.Game.Shell.Performance;

/// <summary>
/// Grades the device's drawing speed once per installation with an eleven-frame benchmark (how many immediate
/// draws of a sphere fit into about 16 ms of a frame) and keeps the verdict in two preferences. A benchmark cut
/// short by the end of the process runs again on the next request. One instance per game, kept across scene loads.
/// </summary>
public sealed class DevicePerformanceDetecter : SingletonComponent<DevicePerformanceDetecter>
{
    public enum DevicePerformanceLevel { Low = 0, Mid = 1, High = 2 }
    public enum QualityLevel { Low = 0, Mid = 1, High = 2 }

    public const string IsDetectedKey = "DevicePerformanceChecker.IsDetected";
    public const string IsLowQualityKey = "DevicePerformanceChecker.IsLowQuality";
    /// <summary>Draws per measured millisecond below which the device is graded low.</summary>
    public const float LowQualityScore = 120f;
    private const int DrawsPerBatch = 100, MaxBatches = 1000, MillisecondsPerFrame = 16, FramesMeasured = 10;
    private static readonly Vector3 FarAway = new(0, 0, -10000);

    private GameObject? obj;
    private EngineMesh? mesh;
    private Material? mat;
    private int _TotalDrawTimes;
    private long _TotalDrawMilliseconds;
    private int _FrameCount;
    private int _State;

    public float TestScore { get; private set; }

    public static bool IsDetected
    {
        get => GameData.GetBool(IsDetectedKey, false);
        set => GameData.SetBool(IsDetectedKey, value);
    }

    /// <summary>True until a benchmark says otherwise.</summary>
    public static bool IsLowQuality
    {
        get => GameData.GetBool(IsLowQualityKey, true);
        set => GameData.SetBool(IsLowQualityKey, value);
    }

    public static void StartDetect(Action? onDetected) => inst.StartDetectPerformance(onDetected);

    /// <summary>Calls back at once when the device was graded before; otherwise once the benchmark has finished.</summary>
    public void StartDetectPerformance(Action? onDetected)
    {
        if (IsDetected)
        {
            onDetected?.Invoke();
            return;
        }
        StartCoroutine(Detect(onDetected));
    }

    /// <summary>The verdict for a score: exactly the threshold is not low.</summary>
    public static bool IsLowScore(float score) => score < LowQualityScore;

    private IEnumerator Detect(Action? onDetected)
    {
        // A second request waits for the benchmark already under way instead of starting another.
        if (_State == 0) StartCoroutine(Benchmark());
        while (!IsDetected) yield return null;
        onDetected?.Invoke();
    }

    private IEnumerator Benchmark()
    {
        _State = 1;
        obj = Primitives.Create(PrimitiveType.Sphere, null, "DevicePerformanceSphere");
        obj.SetActive(false);   // drawn only by the benchmark, never by the scene
        var renderer = obj.GetComponent<MeshRenderer>();
        mesh = obj.GetComponent<MeshFilter>()?.Mesh ?? EngineMesh.Sphere;
        mat = renderer?.SharedMaterial ?? new Material();
        yield return WaitForEndOfFrame.Instance;

        while (_State == 1)
        {
            MeasureFrame();
            if (_FrameCount > FramesMeasured)
            {
                Log.Info($"device performance: {_TotalDrawMilliseconds / FramesMeasured} ms and {_TotalDrawTimes / FramesMeasured} draws a frame, score {TestScore}");
                _State = 2;
                Finish();
                yield break;
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private void MeasureFrame()
    {
        mat!.SetPass(0);
        var draw = Graphics.Immediate;
        // Not reset between batches: each batch adds the running total, as the grading expects.
        double elapsed = 0;
        int frameDraws = 0;
        long frameMilliseconds = 0;
        for (int batch = 0; batch < MaxBatches; batch++)
        {
            double start = draw.ClockMilliseconds;
            for (int i = 0; i < DrawsPerBatch; i++) draw.DrawMeshNow(mesh!, FarAway, Quaternion.Identity);
            elapsed += draw.ClockMilliseconds - start;
            frameDraws += DrawsPerBatch;
            frameMilliseconds += (long)elapsed;
            if (frameMilliseconds > MillisecondsPerFrame) break;
        }
        _TotalDrawTimes += frameDraws;
        _TotalDrawMilliseconds += frameMilliseconds;
        _FrameCount++;
        // A device too fast to measure scores infinity and is not graded low.
        TestScore = _TotalDrawTimes / (float)_TotalDrawMilliseconds;
    }

    private void Finish()
    {
        if (obj != null) GameObject.Destroy(obj);
        obj = null;
        IsDetected = true;
        IsLowQuality = IsLowScore(TestScore);
        Log.Info($"device performance graded {(IsLowQuality ? "low" : "high")} quality (score {TestScore}, threshold {LowQualityScore})");
    }
}
