/*
 * Tests the test harness itself: SceneHarness must turn logged errors and failed waits into
 * SceneCheckFailedException and keep games apart. An error surfaces at the end of a Step, or at
 * Dispose when no step follows, unless ExpectError announced it. World, Preferences, Log and
 * AppPaths are reached through statics that follow the harness launched last, so the order in
 * which harnesses are created decides which game a plain call touches.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Storage;

namespace Brickway.Game.Tests.Tooling;

public sealed class SceneHarnessTests
{
    private sealed class Thrower : Behaviour
    {
        public int Calls;

        protected override void Update()
        {
            // Counts before it throws, so the failing third call is included. Later calls work
            // again, which lets the second half of the test reach 5.
            if (++Calls == 3) throw new InvalidOperationException("the third frame breaks");
        }
    }

    [Fact]
    public void A_component_that_throws_fails_the_frame_it_threw_in_unless_the_test_expects_it()
    {
        using var scene = new SceneHarness();
        var thrower = new GameObject("Thrower").AddComponent<Thrower>();
        scene.Step(2);
        var failure = Assert.Throws<SceneCheckFailedException>(() => scene.Step(5));
        Assert.Contains("the third frame breaks", failure.Message);
        // Five frames were asked for but the count is 3: the run stopped at the frame that threw.
        Assert.Equal(3, thrower.Calls);

        // Created while the first harness is still open; the objects made from here on belong to
        // this newer world.
        using var expecting = new SceneHarness();
        expecting.ExpectError("the third frame breaks");
        var calm = new GameObject("Thrower").AddComponent<Thrower>();
        expecting.Step(5);
        Assert.Equal(5, calm.Calls);
        Assert.Single(expecting.Errors);
    }

    [Fact]
    public void An_error_logged_after_the_last_frame_fails_at_dispose_and_the_folder_is_gone_all_the_same()
    {
        // Not a using declaration, because Dispose is the call under test and is expected to
        // throw.
        var scene = new SceneHarness();
        scene.Step();
        Log.Error("written outside any frame");
        // Taken before Dispose so that the path can still be checked once the harness is gone.
        string folder = scene.DataFolder;

        var failure = Assert.Throws<SceneCheckFailedException>(scene.Dispose);
        Assert.Contains("written outside any frame", failure.Message);
        Assert.False(Directory.Exists(folder));
        Assert.True(scene.World.IsDisposed);
    }

    [Fact]
    public void A_wait_that_runs_out_names_what_it_waited_for_the_scene_and_the_last_lines()
    {
        using var scene = new SceneHarness();
        Log.Info("a line before the wait");
        var failure = Assert.Throws<SceneCheckFailedException>(() => scene.Until(() => false, "the door opening", maxFrames: 10));
        Assert.Contains("the door opening: not reached in 10 frames", failure.Message);
        Assert.Contains("hero none, panels none", failure.Message);
        Assert.Contains("a line before the wait", failure.Message);
        // The failed wait has used up exactly its 10 frames and stepped none beyond them.
        Assert.Equal(10, scene.Host.Frame);
    }

    [Fact]
    public void Two_games_side_by_side_keep_their_own_folders_preferences_and_log_lines_and_a_relaunch_keeps_the_folder()
    {
        using var a = new SceneHarness();
        Preferences.SetInt("k", 1);
        Log.Info("from a");
        using var b = new SceneHarness();
        // The key was set while a was the current game; b starts with its own empty store.
        Assert.False(Preferences.HasKey("k"));
        Log.Info("from b");

        Assert.NotEqual(a.DataFolder, b.DataFolder);
        Assert.Equal(["from a"], a.Infos);
        Assert.Equal(["from b"], b.Infos);

        var first = a.World;
        // Launching again disposes a's old world and makes a the current game once more, so the
        // static path and preferences below are a's, with the value 1 saved before the relaunch.
        a.Launch();
        Assert.True(first.IsDisposed);
        Assert.Equal((a.DataFolder, 1), (AppPaths.PersistentDataPath, Preferences.GetInt("k")));
    }
}
