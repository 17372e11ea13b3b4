/*
 * Checks which trigger callbacks are sent, to whom and in what order. Recorders log what each
 * object hears, and the tests compare that log after stepping the fixture. A body that is moved
 * through its transform is swept from its pose at the last step, so the tests that need a path run
 * one step first to set its start. The later tests let callbacks move, deactivate or destroy
 * objects while contacts are still being reported.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Physics;

namespace Brickway.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// A hero box (kinematic body unless told otherwise) and a trigger tile T at the origin, both one unit wide.
    /// The script is a list of frames separated by '|'; each frame's commands run, then one frame with one physics
    /// step. Commands: x=N (move the hero: swept from its pose at the last step), tp=N (teleport its body), off/on (its collider), hide/show (its object), kill (destroy it),
    /// pause/resume (time scale). The result lists each frame's callbacks sorted, "-" for none.
    /// </summary>
    [Theory]
    [InlineData("x=0 | | x=5", "H.Enter(T) T.Enter(H) | H.Stay(T) T.Stay(H) | H.Exit(T) T.Exit(H)")]
    [InlineData("off x=0 | on |", "- | H.Enter(T) T.Enter(H) | H.Stay(T) T.Stay(H)")]
    [InlineData("x=0 | off | on", "H.Enter(T) T.Enter(H) | - | H.Enter(T) T.Enter(H)")]
    [InlineData("x=0 | hide | show", "H.Enter(T) T.Enter(H) | - | H.Enter(T) T.Enter(H)")]
    [InlineData("x=0 | kill |", "H.Enter(T) T.Enter(H) | H.Stay(T) T.Stay(H) | -")]
    [InlineData("x=0 x=5 |", "- | -")]
    [InlineData("x=0.4 | x=0.999 | x=1", "H.Enter(T) T.Enter(H) | H.Stay(T) T.Stay(H) | H.Exit(T) T.Exit(H)")]
    [InlineData("x=0 | pause x=5 | | resume", "H.Enter(T) T.Enter(H) | - | - | H.Exit(T) T.Exit(H)")]
    [InlineData("x=-5 | x=5", "- | H.Enter(T) H.Exit(T) T.Enter(H) T.Exit(H)")]
    [InlineData("x=-5 | x=-3 x=5", "- | H.Enter(T) H.Exit(T) T.Enter(H) T.Exit(H)")]
    [InlineData("x=-5 | x=0.5 | x=-5", "- | H.Enter(T) T.Enter(H) | H.Exit(T) T.Exit(H)")]
    [InlineData("x=-5 | tp=5 | tp=0", "- | - | H.Enter(T) T.Enter(H)")]
    [InlineData("x=-5 | pause x=5 | | resume", "- | - | - | H.Enter(T) H.Exit(T) T.Enter(H) T.Exit(H)")]
    [InlineData("x=-5 | off x=5 | on", "- | - | -")]
    [InlineData("x=0 | |", "- | - | -", false)]
    [InlineData("x=0 |", "- | -", true, false)]
    public void Trigger_timeline(string script, string expected, bool heroHasBody = true, bool tileIsTrigger = true)
    {
        // The boxes are one unit wide, so they overlap while the hero's x is within 1 of the tile.
        // At 0.999 the contact stays and at 1, with faces just touching, it ends. Switching the
        // hero's collider or object off drops the contact without an Exit, and switching it back
        // on gives a new Enter.
        var f = new PhysicsFixture();
        var tile = f.Box("T", Vector3.Zero, trigger: tileIsTrigger);
        // Both sides have a recorder, so one contact gives two entries, one for each receiver.
        f.Record(tile.GameObject);
        var hero = f.Box("H", new Vector3(-5, 0, 0));
        if (heroHasBody) f.Body(hero.GameObject);
        f.Record(hero.GameObject);

        var frames = new List<string>();
        // Empty frames are kept, so a trailing '|' adds a frame with no commands. "x=0 | kill |"
        // is therefore three frames.
        foreach (var frame in script.Split('|'))
        {
            foreach (var cmd in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                switch (cmd)
                {
                    // Setting the position twice in a frame leaves only the last value for the
                    // step. "x=0 x=5" in the first frame reports nothing, since no earlier step
                    // gave the sweep a start.
                    case var s when s.StartsWith("x="): hero.Transform.Position = new Vector3(float.Parse(s[2..]), 0, 0); break;
                    // Unlike a move, a teleport has no path: going from -5 to 5 this way does not
                    // touch the tile between them.
                    case var s when s.StartsWith("tp="): hero.GameObject.GetComponent<Rigidbody>()!.Teleport(new Vector3(float.Parse(s[3..]), 0, 0)); break;
                    case "off": hero.Enabled = false; break;
                    case "on": hero.Enabled = true; break;
                    case "hide": hero.GameObject.SetActive(false); break;
                    case "show": hero.GameObject.SetActive(true); break;
                    // The object still takes part in this frame's step, which is why the table
                    // expects a Stay in the kill frame and silence only after it.
                    case "kill": GameObject.Destroy(hero.GameObject); break;
                    // Frames go on without physics steps. A move made meanwhile is swept at the
                    // first step after resuming, from the pose before the pause.
                    case "pause": f.Host.World.Time.TimeScale = 0; break;
                    case "resume": f.Host.World.Time.TimeScale = 1; break;
                    default: throw new ArgumentException(cmd);
                }
            }
            f.Events.Clear();
            f.Step();
            // Sorted because the order of receivers within a step is not under test here. Enter
            // sorts before Exit, so a pass through the tile reads naturally.
            frames.Add(f.Events.Count == 0 ? "-" : string.Join(" ", f.Events.Order(StringComparer.Ordinal)));
        }
        Assert.Equal(expected, string.Join(" | ", frames));
    }

    [Fact]
    public void Compound_body_and_disabled_behaviours_hear_contacts_and_plain_behaviours_cost_nothing()
    {
        var f = new PhysicsFixture();
        f.Record(f.Box("T", Vector3.Zero, trigger: true).GameObject);
        var root = new GameObject("Root");
        root.Transform.Position = new Vector3(-5, 0, 0);
        f.Body(root);
        // The recorder is disabled and sits on the body, which has no collider of its own. It must
        // still hear what its child collider touches.
        f.Record(root).Enabled = false;
        var part = f.Box("Part", new Vector3(-5, 0, 0), parent: root.Transform);
        f.Record(part.GameObject);
        Assert.Same(root.GetComponent<Rigidbody>(), part.AttachedRigidbody);

        root.Transform.Position = Vector3.Zero;
        f.Step();

        // The part and its body both hear the tile, but the tile hears once, and is given the
        // collider, not the body.
        Assert.Equal(["Part.Enter(T)", "Root.Enter(T)", "T.Enter(Part)"], f.Events.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Colliders_of_one_body_do_not_touch_each_other()
    {
        var f = new PhysicsFixture();
        var root = new GameObject("Root");
        f.Body(root);
        f.Record(root);
        f.Box("A", Vector3.Zero, trigger: true, parent: root.Transform);
        f.Box("B", Vector3.Zero, parent: root.Transform);
        // Two steps, so that neither an Enter nor a later Stay could go unnoticed.
        f.Step(2);
        Assert.Empty(f.Events);
    }

    [Fact]
    public void Two_bodies_touching_report_the_pair_once()
    {
        var f = new PhysicsFixture();
        var a = f.Box("A", Vector3.Zero, trigger: true);
        var b = f.Box("B", new Vector3(0.5f, 0, 0), trigger: true);
        f.Body(a.GameObject);
        // Gravity is off so that this non-kinematic body keeps its place.
        f.Body(b.GameObject, kinematic: false).UseGravity = false;
        f.Record(a.GameObject);
        f.Record(b.GameObject);
        f.Step();
        Assert.Equal(["A.Enter(B)", "B.Enter(A)"], f.Events.Order(StringComparer.Ordinal));
        Assert.Equal(1, f.Physics.ContactCount);
    }

    [Fact]
    public void Callbacks_that_deactivate_move_or_destroy_objects_do_not_break_the_step()
    {
        var f = new PhysicsFixture();
        var errors = new List<string>();
        // Collects logged errors, so that a failure that is caught and logged inside a step still
        // fails the test at the end.
        using var _ = Log.Listen((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
        var hero = f.Box("H", new Vector3(-5, 0, 0), trigger: true);
        f.Body(hero.GameObject);
        f.Record(hero.GameObject);
        // Three overlapping voids: whichever is handled first takes the hero out; the others must not be sent.
        for (int i = 0; i < 3; i++)
        {
            var r = f.Record(f.Box($"V{i}", new Vector3(0.1f * i, 0, 0), trigger: true).GameObject);
            r.OnEnter = (self, other) => other.GameObject.SetActive(false);
        }
        var mover = f.Record(f.Box("M", new Vector3(10, 0, 0), trigger: true).GameObject);
        mover.OnEnter = (self, other) => { other.Transform.Position = new Vector3(50, 0, 0); GameObject.Destroy(self.GameObject); };

        hero.Transform.Position = Vector3.Zero;
        f.Step();
        // The hero overlaps all three voids, but the first one handled deactivates it. Only that
        // pair is heard, hero first, and no contact is left. Which void comes first is left open.
        Assert.Equal(2, f.Events.Count);
        Assert.Equal("H.Enter", f.Events[0][..7]);
        Assert.Equal(0, f.Physics.ContactCount);

        f.Events.Clear();
        // Moved while inactive, so it appears at 10 without being swept past the voids.
        hero.Transform.Position = new Vector3(10, 0, 0);
        hero.GameObject.SetActive(true);
        // The second step shows that nothing follows the Enter: the mover is destroyed and the
        // hero is at 50, and neither a Stay nor an Exit is sent.
        f.Step(2);
        Assert.Equal(["H.Enter(M)", "M.Enter(H)"], f.Events.Order(StringComparer.Ordinal));
        Assert.True(mover.GameObject.IsDestroyed);
        Assert.Empty(errors);
    }

    /// <summary>Triggers A, B, C at x = -2, 0, 2 (made out of order), the hero swept across all three in one step.</summary>
    [Theory]
    [InlineData(-5f, 5f, "Enter(A) Exit(A) Enter(B) Exit(B) Enter(C) Exit(C)")]
    [InlineData(5f, -5f, "Enter(C) Exit(C) Enter(B) Exit(B) Enter(A) Exit(A)")]
    [InlineData(-5f, 2f, "Enter(A) Exit(A) Enter(B) Exit(B) Enter(C)")]
    public void A_swept_move_enters_and_leaves_every_trigger_on_its_way_in_path_order(float from, float to, string expected)
    {
        var f = new PhysicsFixture();
        // Made in the order C, A, B, so creation order cannot pass for path order. Widths of 0.6
        // mean contact within 0.6 of a centre: going right, the hero leaves A at -1.4 before it
        // enters B at -0.6.
        foreach (var (name, x) in new[] { ("C", 2f), ("A", -2f), ("B", 0f) })
            f.Box(name, new Vector3(x, 0, 0), new Vector3(0.6f, 1, 0.6f), trigger: true);
        var hero = f.Box("H", new Vector3(from, 0, 0), new Vector3(0.6f, 1, 0.6f));
        f.Body(hero.GameObject);
        var events = new List<string>();
        f.Record(hero.GameObject).Sink = events;
        // This step fixes the start of the sweep. Without it the hero would simply appear at the
        // end point.
        f.Step();
        hero.Transform.Position = new Vector3(to, 0, 0);
        f.Step();
        // Cuts the leading "H." from each entry.
        Assert.Equal(expected, string.Join(" ", events.Select(e => e[2..])));
    }

    [Fact]
    public void A_callback_that_moves_the_swept_collider_ends_its_path_there()
    {
        var f = new PhysicsFixture();
        foreach (var (name, x) in new[] { ("A", -2f), ("B", 0f), ("C", 2f) })
            f.Box(name, new Vector3(x, 0, 0), new Vector3(0.6f, 1, 0.6f), trigger: true);
        var hero = f.Box("H", new Vector3(-5, 0, 0), new Vector3(0.6f, 1, 0.6f));
        f.Body(hero.GameObject);
        var events = new List<string>();
        var recorder = f.Record(hero.GameObject);
        recorder.Sink = events;
        // Like a tile that pulls the hero back onto itself.
        recorder.OnEnter = (self, other) => { if (other.Name == "B") self.Transform.Position = new Vector3(0.1f, 0, 0); };
        f.Step();
        hero.Transform.Position = new Vector3(5, 0, 0);
        f.Step();
        Assert.Equal("Enter(A) Exit(A) Enter(B)", string.Join(" ", events.Select(e => e[2..])));
        events.Clear();
        f.Step();
        Assert.Equal("Stay(B)", string.Join(" ", events.Select(e => e[2..])));
        hero.Transform.Position = new Vector3(5, 0, 0);
        events.Clear();
        f.Step();
        // The new sweep starts at 0.1, where the callback put the hero, so A is not met again. B
        // is left without a new Enter, so the callback does not pull the hero back.
        Assert.Equal("Exit(B) Enter(C) Exit(C)", string.Join(" ", events.Select(e => e[2..])));
    }
}
