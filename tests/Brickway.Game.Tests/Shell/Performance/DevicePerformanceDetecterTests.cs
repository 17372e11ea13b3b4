/*
 * Checks the benchmark that grades a device once as low or high quality and keeps the result in
 * the preferences. With a stored grade StartDetect calls back at once; otherwise a sphere is drawn
 * over eleven measured frames and the draws per millisecond decide. The host simulates the cost of
 * a draw, so scores do not depend on the machine running the tests.
 */
using Brickway.Engine.Rendering;
using Brickway.Engine.Storage;
using Brickway.Game.Shell.Performance;

namespace Brickway.Game.Tests.Shell.Performance;

public class DevicePerformanceDetecterTests
{

    [Fact]
    public void A_fresh_installation_reads_low_quality_and_not_graded()
    {
        using var f = new ShellFixture();
        Assert.False(DevicePerformanceDetecter.IsDetected);
        // Low is the answer until a grade is stored.
        Assert.True(DevicePerformanceDetecter.IsLowQuality);
    }

    [Fact]
    public void A_graded_device_answers_at_once_and_draws_nothing()
    {
        using var f = new ShellFixture();
        // A stored grade is two values: the detected flag, and 0 for not low.
        Preferences.SetInt(DevicePerformanceDetecter.IsDetectedKey, 1);
        Preferences.SetInt(DevicePerformanceDetecter.IsLowQualityKey, 0);
        int called = 0;
        DevicePerformanceDetecter.StartDetect(() => called++);
        Assert.Equal(1, called);
        f.Host.Step(20);
        Assert.Equal((0, 0), (f.Host.ImmediateDraw.Draws, f.Host.ImmediateDraw.PassesSet));
        Assert.False(DevicePerformanceDetecter.IsLowQuality);
    }

    [Theory]
    [InlineData(119.99f, true)]
    [InlineData(120f, false)]
    [InlineData(float.PositiveInfinity, false)]
    public void The_grade_is_low_below_120_draws_a_millisecond(float score, bool low) =>
        Assert.Equal(low, DevicePerformanceDetecter.IsLowScore(score));

    /// <summary>
    /// A batch is 100 draws, 100/64 = 1.5625 ms. After five batches the running totals 1.56, 3.13,
    /// 4.69, 6.25 and 7.81 are cut to whole milliseconds and summed to 21; 500 / 21 is about 23.8,
    /// below 120 and so low.
    /// </summary>
    [Theory]
    // 1/64 ms a draw: 1.5625 ms a batch, whole running totals 1+3+4+6+7 = 21 ms for 500 draws a frame
    [InlineData(1.0 / 64, 500 / 21f, true)]
    // free draws: every frame draws 100 000 times in "0 ms", an infinite score
    [InlineData(0.0, float.PositiveInfinity, false)]
    public void Eleven_measured_frames_grade_the_device_once_and_the_sphere_goes(double msPerDraw, float score, bool low)
    {
        using var f = new ShellFixture();
        f.Host.ImmediateDraw.MillisecondsPerDraw = msPerDraw;
        int called = 0;
        var detecter = DevicePerformanceDetecter.inst;
        detecter.StartDetectPerformance(() => called++);
        detecter.StartDetectPerformance(() => called++);   // a second request joins the first run
        f.Host.Step();
        // Two requests, yet one sphere: the second only adds its callback.
        Assert.Single(f.Host.World.FindObjectsOfType<MeshFilter>(includeInactive: true));

        Assert.True(f.Host.StepUntil(() => called == 2, 20));
        Assert.Equal(score, detecter.TestScore, 0.001f);
        Assert.Equal((true, low), (DevicePerformanceDetecter.IsDetected, DevicePerformanceDetecter.IsLowQuality));
        Assert.Equal(11, f.Host.ImmediateDraw.PassesSet);
        // The sphere is gone only after one more frame.
        f.Host.Step();
        Assert.Empty(f.Host.World.FindObjectsOfType<MeshFilter>(includeInactive: true));
        Assert.Contains(f.Infos, l => l.Contains("graded " + (low ? "low" : "high")));
    }

    [Fact]
    public void A_benchmark_cut_short_by_the_end_of_the_process_runs_again_next_time()
    {
        using var f = new ShellFixture();
        DevicePerformanceDetecter.StartDetect(null);
        // Five frames are fewer than the eleven needed. The restart keeps the same folders, so an
        // unset flag proves that no partial grade was saved.
        f.Host.Step(5);
        f.Restart();
        Assert.False(DevicePerformanceDetecter.IsDetected);
        DevicePerformanceDetecter.StartDetect(null);
        Assert.True(f.Host.StepUntil(() => DevicePerformanceDetecter.IsDetected, 20));
    }
}
