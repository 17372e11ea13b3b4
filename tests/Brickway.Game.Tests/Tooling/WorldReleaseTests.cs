/*
 * Looks for leaks: it builds and disposes sandboxes and whole games, then forces garbage
 * collection and expects their objects to be gone. Two helpers do the building and hand back weak
 * references with a description, so the shared list does not keep anything alive by itself. A
 * reference still alive afterwards means that something, such as a static field or an event
 * handler, holds on to a disposed game, and its description tells what was kept.
 */
using System.Runtime.CompilerServices;
using Brickway.Engine.Runtime;
using Brickway.Engine.Storage;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Scene;
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Tooling;

/// <summary>A disposed game leaves nothing behind: no static of the process keeps its world, objects or preferences.</summary>
public sealed class WorldReleaseTests
{
    [Fact]
    public void Disposed_sandboxes_and_games_are_collected_with_their_objects_handlers_and_preferences()
    {
        var left = new List<(string What, WeakReference Ref)>();
        // i runs from 0 to 4, so the levels are 1, 32, 1, 32, 1, and the bonus flag is set just
        // for the second run of level 32.
        for (int i = 0; i < 5; i++) BuildAndDisposeSandbox(i % 2 == 0 ? 1 : 32, i == 3, left);
        for (int i = 0; i < 3; i++) BootAndDisposeGame(left);

        // Repeated because what a finalizer lets go of can be collected only in a round after that
        // finalizer has run.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // Projects to the descriptions, so a failure names the objects that stayed.
        Assert.Empty(left.Where(l => l.Ref.IsAlive).Select(l => l.What));
        Assert.Null(World.CurrentOrNull);
    }

    /// <summary>
    /// Must stay a call of its own: inlined into the test, its locals could still be held by the
    /// running method during the collection and look like a leak.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void BuildAndDisposeSandbox(int level, bool bonus, List<(string, WeakReference)> left)
    {
        using var s = LevelSandbox.Create(PieceLibrary.Shipped, level, bonus);
        left.Add(($"world of sandbox level {level}", new WeakReference(s.Host.World)));
        left.Add(($"builder of sandbox level {level}", new WeakReference(s.Builder)));
        left.Add(($"a placed piece of level {level}", new WeakReference(s.Builder.Placed[0])));
        // Preferences.Store is static, so it has to be read here, while this sandbox is the
        // current game.
        left.Add(($"preferences of sandbox level {level}", new WeakReference(Preferences.Store)));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void BootAndDisposeGame(List<(string, WeakReference)> left)
    {
        // Starts without a world, so that the following Launch can boot the full game through
        // GameBoot.
        using var harness = new SceneHarness(launch: false);
        harness.Launch(world => GameBoot.Start(world, new ShellOptions(), new LaunchSettings { CheatLevel = 2 }));
        // Waits until the hero exists and its level is complete, so the references below cover a
        // fully built game; while there is no hero the pattern is simply false.
        harness.Until(() => harness.World.FindObjectOfType<Player>() is { levelBuilder.IsComplete: true }, "the level built under the hero");
        left.Add(("world of a game", new WeakReference(harness.World)));
        left.Add(("hero of a game", new WeakReference(harness.World.FindObjectOfType<Player>())));
        left.Add(("preferences of a game", new WeakReference(Preferences.Store)));
    }
}
