/*
 * Checks how the scene around the hero reacts: trail and brick colours, the clear label and the
 * camera on bridges. PlayingAt brings a fresh game to the point where the hero is ready on a given
 * level, and each test then reads components from the live world. To reach a moment without
 * playing up to it, the tests hand brick contacts to the hero or move it directly.
 */
using Brickway.Engine.Mathematics;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Themes;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.EndToEnd;

/// <summary>What the whole game shows around the hero: the theme's trail, the clear label, the camera on bridges.</summary>
public class SceneFeedbackTests
{
    /// <summary>
    /// The caller owns the returned run and must dispose it. The go-back hint is marked as closed
    /// before StartAt reloads the scene, so it cannot come up and hold the hero.
    /// </summary>
    private static GameRun PlayingAt(int level)
    {
        var run = new GameRun();
        GameData.SetBool(GameDataKeys.Guide2Back, true);
        run.StartAt(level);
        run.StartPlay();
        return run;
    }

    [Fact]
    public void Each_world_colours_the_trail_with_its_own_theme()
    {
        var colours = new List<Color>();
        foreach (int level in new[] { 1, 6 })
        {
            // Disposed at the end of each pass, so the first game is gone before the next one
            // starts.
            using var run = PlayingAt(level);
            var themes = run.Find<ThemeManager>()!;
            var trail = run.Find<TrailRenderer>()!;
            Assert.Equal(themes.ListThemes[themes.themeNumber].TrailColor(themes.isBossMap), trail.StartColor);
            Assert.Equal(0f, trail.EndColor.A);
            colours.Add(trail.StartColor);
        }
        Assert.NotEqual(colours[0], colours[1]);
        // White is the trail colour expected on boss levels, so neither of these ordinary levels
        // may use it.
        Assert.DoesNotContain(Color.White, colours);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_boss_level_wears_the_boss_colours_on_every_brick_and_the_trail(int level, bool boss)
    {
        using var run = PlayingAt(level);
        var bricks = run.Host.World.FindObjectsOfType<Brickway.Game.Levels.Tiles.Puck>()
            .SelectMany(b => b.GetComponentsInChildren<MeshRenderer>()).Select(r => r.SharedMaterial!.Color).Distinct().ToList();
        // Needed before the next check, since All is true for an empty list and would let a boss
        // level without bricks pass.
        Assert.NotEmpty(bricks);
        // On level 6 this asks only that not every brick colour is the boss one.
        Assert.Equal(boss, bricks.All(c => c == Game.Levels.Themes.Themes.BossPuck));
        Assert.Equal(boss, run.Find<TrailRenderer>()!.StartColor == Color.White);
    }

    [Fact]
    public void Taking_the_last_brick_of_a_piece_shows_the_clear_label()
    {
        using var run = PlayingAt(1);
        var hero = run.Player!;
        var label = run.Find<ClearText>()!.GameObject.GetComponent<Text>()!;
        Assert.Equal("完美清空！", label.Value);
        Assert.Equal(0f, label.Color.A);
        var piece = run.Host.World.FindObjectsOfType<LdPattern>().First(p => p.numberOfPuck > 0);
        var bricks = piece.GameObject.GetComponentsInChildren<Brickway.Game.Levels.Tiles.Puck>()
            .Select(b => b.GetComponent<Collider>()!).ToList();
        // If the piece's own count differed from the bricks found, the last brick in the list
        // would not be the one that clears the piece.
        Assert.Equal(piece.numberOfPuck, bricks.Count);
        // Contacts are handed over directly, so no path has to be played. With 5 bricks, four are
        // taken here and the label must stay transparent; the fifth, below, shows it.
        foreach (var brick in bricks.SkipLast(1)) hero.HandleContact(brick);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(0f, label.Color.A);
        hero.HandleContact(bricks[^1]);
        run.Host.StepSeconds(0.3f);
        Assert.Equal(1f, label.Color.A);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void On_a_bridge_the_camera_follows_sideways_without_dead_zone_and_softer()
    {
        using var run = PlayingAt(1);
        var hero = run.Player!;
        var cam = run.Find<CamMover>()!;
        float margin = cam.xMargin, smooth = cam.camSmoothTime;
        Assert.True(margin > 0f);
        var bridge = run.Host.World.FindObjectsOfType<TriggerCamFollowX>().First();
        var volume = bridge.GetComponent<BoxCollider>()!;
        // Only the volume's Z offset is added, which puts the hero at the trigger's middle along Z
        // while keeping the bridge's own X and Y.
        var onBridge = bridge.Transform.Position + new System.Numerics.Vector3(0, 0, volume.Center.Z);
        var before = hero.Transform.Position;
        hero.Transform.Position = onBridge;
        run.Host.StepSeconds(0.1f);
        // The margin drops to zero and the smoothing time grows by 1.3, so 0.2 would become 0.26.
        // The product is a rounded float, hence the tolerance.
        Assert.Equal((0f, smooth * 1.3f), (cam.xMargin, cam.camSmoothTime), new ToleranceComparer());
        hero.Transform.Position = before;
        run.Host.StepSeconds(0.1f);
        // Compared exactly, without the tolerance: leaving the bridge must bring back the very
        // values read at the start.
        Assert.Equal((margin, smooth), (cam.xMargin, cam.camSmoothTime));
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f;
        /// <summary>
        /// Pairs within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }
}
