/*
 * Checks which colours ThemeManager gives the brick material and the trail. Scene sets up a
 * LevelBuilder that carries the level and a ThemeManager with one theme per colour, then runs one
 * host step, after which the tests read the results. The themes share one material and one trail,
 * so the colour left on them tells which theme was applied. The constructor makes the harness's
 * world current before it creates the trail.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Game.Levels.Building;
using Brickway.Game.Levels.Themes;

namespace Brickway.Game.Tests.Levels.Themes;

/// <summary>The theme follows the world in turn, and the bricks and the trail take its colour.</summary>
public sealed class ThemeTests : IDisposable
{
    private readonly SceneHarness scene = new();
    private readonly HeadlessHost host;
    private readonly Material puck = new(Color.White);
    private readonly TrailRenderer trail;

    public ThemeTests()
    {
        host = scene.Host;
        host.World.MakeCurrent();
        trail = new GameObject("Trail").AddComponent<TrailRenderer>();
    }

    public void Dispose() => scene.Dispose();

    private ThemeManager Scene(int level, bool boss, params Color[] puckColours)
    {
        // Created inactive so that the tag and the level are in place before the builder wakes.
        var b = new GameObject("Builder", null, active: false) { Tag = Tags.LevelBuilder };
        b.AddComponent<LevelBuilder>().cheatLevel = level;
        b.SetActive(true);
        var m = new GameObject("Themes").AddComponent<ThemeManager>();
        m.isBossMap = boss;
        m.ListThemes = puckColours.Select(c => new Game.Levels.Themes.Themes { puck = c, puckMat = puck, trailEffect = trail }).ToList();
        host.Step();
        return m;
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(21, 0)]
    [InlineData(26, 1)]
    public void FourThemesCycleByWorld(int level, int theme)
    {
        // Five levels make a world and the themes repeat after four: level 26 gives (26 - 1) / 5 =
        // 5, and 5 % 4 is theme 1.
        var colours = new[] { Color.Red, Color.Green, Color.Blue, Color.Black };
        var m = Scene(level, false, colours);
        Assert.Equal(theme, m.themeNumber);
        Assert.Equal(colours[theme], puck.Color);
    }

    [Fact]
    public void TheTrailIsTheBrickColourBrighter()
    {
        Scene(1, false, new Color(0.8f, 0.5f, 0.2f, 1f));
        var c = trail.StartColor;
        // Each colour channel is 1.3 times the brick's, so 0.8 becomes 1.04 with no clamp at 1,
        // while alpha stays 1.
        Assert.Equal((1.04f, 0.65f, 0.26f, 1f), (MathF.Round(c.R, 4), MathF.Round(c.G, 4), MathF.Round(c.B, 4), c.A));
    }

    [Fact]
    public void ABossMapHasRedBricksAndAWhiteTrail()
    {
        Scene(1, true, new Color(0.8f, 0.5f, 0.2f, 1f));
        Assert.Equal(new Color(1f, 0.3f, 0.3f, 1f), puck.Color);
        Assert.Equal(Color.White, trail.StartColor);
    }

    [Fact]
    public void WithoutABuilderNothingIsApplied()
    {
        scene.ExpectError("Can't find LEVELBUILDER!");
        var m = new GameObject("Themes").AddComponent<ThemeManager>();
        m.ListThemes = [new Game.Levels.Themes.Themes { puck = Color.Red, puckMat = puck }];
        host.Step();
        // White is the colour the material was created with.
        Assert.Equal(Color.White, puck.Color);
        Assert.Contains("Can't find LEVELBUILDER!", scene.Errors);
    }
}
