/*
 * Checks that the graphics quality level reaches the effects it controls: ground and water
 * textures, water drift, trail length and confetti count. Effects reads these as one tuple from a
 * running game, so a test can compare whole states before and after a choice, a scene load or a
 * device grading. The level comes either from a direct Choose or from the grade stored in the
 * preferences.
 */
using Brickway.Engine.Rendering;
using Brickway.Engine.Storage;
using Brickway.Game.Scene;
using Brickway.Game.Scene.Hero;
using Brickway.Game.Scene.Levels;
using Brickway.Game.Shell.Performance;
using Brickway.Game.Tests.EndToEnd;

namespace Brickway.Game.Tests.Scene;

public class QualityEffectsTests
{
    private static (bool Seams, bool Ripples, bool Drift, float Trail, int Confetti) Effects(GameRun run)
    {
        var mats = LevelMaterials.Current;
        var effects = run.Find<QualityEffects>()!;
        // The burst is instantiated anew on each reading, so the count is the one that the level
        // in force gives to a fresh copy of the template.
        var confetti = HeroTemplates.Confettis.Instantiate().GetComponent<ParticleBurst>()!.Count;
        return (mats.ground.MainTexture != null, mats.water.MainTexture != null, effects.waterDrift!.Enabled, effects.trail!.Time, confetti);
    }

    [Fact]
    public void Low_turns_the_costly_effects_down_and_high_brings_them_back_across_a_scene_load()
    {
        using var run = new GameRun();
        run.Host.Step();
        var full = Effects(run);
        Assert.Equal((true, true, true, 0.22f, 140), full);

        GraphicsQuality.Current.Choose(QualityChoice.Low);
        // Low halves the trail time (0.22 to 0.11) and quarters the confetti (140 to 35).
        Assert.Equal((false, false, false, 0.11f, 35), Effects(run));

        run.StartAt(2);   // a new scene reads the level in force
        Assert.Equal((false, false, false, 0.11f, 35), Effects(run));

        GraphicsQuality.Current.Choose(QualityChoice.High);
        Assert.Equal(full, Effects(run));
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(false, false, false)]   // not graded yet: full effects
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void The_automatic_level_follows_the_stored_grade(bool detected, bool lowGrade, bool low)
    {
        using var f = new Brickway.Game.Tests.Shell.ShellFixture();
        Preferences.SetInt(DevicePerformanceDetecter.IsDetectedKey, detected ? 1 : 0);
        Preferences.SetInt(DevicePerformanceDetecter.IsLowQualityKey, lowGrade ? 1 : 0);
        Assert.Equal(low, GraphicsQuality.Current.IsLow);
        // An explicit choice wins over the stored grade: in the first row the automatic level is
        // not low, so Low is chosen and IsLow must turn true.
        GraphicsQuality.Current.Choose(low ? QualityChoice.High : QualityChoice.Low);
        Assert.Equal(!low, GraphicsQuality.Current.IsLow);
    }

    [Fact]
    public void A_device_graded_while_playing_turns_the_effects_down_at_once()
    {
        using var run = new GameRun();
        run.Host.ImmediateDraw.MillisecondsPerDraw = 0.1;
        GraphicsQuality.DetectAfterFirstFrame();
        run.StepUntil(() => GraphicsQuality.Current.IsLow, "the device graded low", 60);
        Assert.True(DevicePerformanceDetecter.IsDetected);
        Assert.Equal((false, false), (LevelMaterials.Current.ground.MainTexture != null, LevelMaterials.Current.water.MainTexture != null));
    }
}
