/*
 * Checks how a run ends: bricks paid out as coins at a victory hole, the final rooms' multipliers,
 * the score count on the victory screen, and the run over the end line. The end-line tests share
 * EndLine, which builds the field, rooms and triggers, begins the game and only then loads the
 * hero through AddBricks. Each of them swipes north, waits for the win and reads the multiplier
 * the hero ended with, which shows the room it reached.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Game.Flow;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Scene.Hero;

namespace Brickway.Game.Tests.Gameplay;

public class EndTests
{
    /// <summary>
    /// Puts the new bricks in front of the one the stack already holds, then has the player place
    /// them all, since each is created at the default position.
    /// </summary>
    private static void AddBricks(PlayField f, int count)
    {
        for (int i = 0; i < count; i++)
            f.Player.stackedPucks.Insert(0, HeroScene.Brick("b", f.Player.puckStackParent!.Transform, default));
        f.Player.SetUpPucksPosition();
    }

    [Fact]
    public void Three_bricks_at_a_victory_hole_pay_three_coins_apart_and_save_before_the_victory()
    {
        using var f = new PlayField("#H#");
        var saves = new GameObject("Data").AddComponent<Brickway.Game.Data.Data>();
        f.Begin();
        AddBricks(f, 3);
        var coinTimes = new List<float>();
        Brickway.Game.Economy.Money.OnAddingMoney += Coin;
        bool savedBeforeVictory = false;
        // Looks for the save file inside the victory event; a check after the wait could not tell
        // a save made before the victory from a later one.
        GameManager.OnVictory += () => savedBeforeVictory = File.Exists(Brickway.Game.Data.Data.PathOf(Brickway.Game.Data.Data.savedFileName));
        try
        {
            var victory = HeroTemplates.CubeHoleVictory.Instantiate(f.Pos, System.Numerics.Quaternion.Identity);
            f.Until(() => f.Flow.victories == 1, "the victory", 200);
        }
        finally { Brickway.Game.Economy.Money.OnAddingMoney -= Coin; }
        Assert.Equal(3, f.Wallet.variableMoneyLevel.Value);
        Assert.Equal(3, coinTimes.Count);
        // Three coins give two gaps, found by pairing each time with the next; a gap near zero
        // would mean they were paid in one frame.
        Assert.All(coinTimes.Zip(coinTimes.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.03f, 0.05f));
        Assert.True(savedBeforeVictory);
        Assert.Single(f.Player.stackedPucks);
        Assert.NotNull(f.World.Find("Confettis(Clone)"));

        // The event is static, so a coin is recorded only while this test's world is the current
        // one.
        void Coin() { if (Brickway.Engine.Runtime.World.CurrentOrNull == f.World) coinTimes.Add(f.World.Time.Time); }
    }

    [Theory]
    [InlineData(1.234f, 1.23f, "1.2x")]
    [InlineData(2f, 2f, "2.0x")]
    [InlineData(1.5f, 1.5f, "1.5x")]
    public void A_final_room_keeps_hundredths_and_shows_tenths(float given, float stored, string label)
    {
        using var f = new PlayField("#H#");
        var room = new GameObject("Room").AddComponent<FinalRoom>();
        room.multiplierText = room.GameObject.AddComponent<Brickway.Engine.Rendering.TextMesh>();
        room.UpdateText(given);
        Assert.Equal(stored, room.multiplicateurFinalRoom, 5);
        Assert.Equal(label, room.multiplierText.Text);
    }

    /// <summary>
    /// The step is not fixed: 120 to 180 takes 12 steps of 5, while 400 to 800 takes 40 of 10. In
    /// the last row 7 times 1.3 is 9.1, kept as 9.
    /// </summary>
    [Theory]
    [InlineData(120, 1.5f, 180, 12)]
    [InlineData(400, 2f, 800, 40)]
    [InlineData(7, 1.3f, 9, 1)]
    public void The_victory_screen_counts_the_score_up_to_its_multiplied_value(int score, float multiplier, int target, int steps)
    {
        using var f = new PlayField("#H#");
        f.Player.multiplicatorVictory = multiplier;
        f.Levels.scoreLevelVariable.Value = score;
        var shown = new List<int>();
        int done = 0;
        MultiplicateurText.UpdateScoreMultiplicator += () => shown.Add(f.Levels.scoreLevelVariable.Value);
        MultiplicateurText.ScoreMultiplicatorUpdated += () => done++;
        new GameObject("Score").AddComponent<MultiplicateurText>();
        f.Until(() => done == 1, "the count's end", 300);
        // One redraw per step, then one for the kept score (the last step may go past it).
        Assert.Equal(steps + 1, shown.Count);
        Assert.Equal(target, shown[^1]);
        Assert.Equal(target, f.Levels.scoreLevelVariable.Value);
        Assert.Equal(target, f.Levels.highScoreVariable.Value);
    }

    /// <summary>An end line: the run's trigger, two final rooms (x1.5 then x2), holes, and a wall at the end.</summary>
    private static PlayField EndLine(int bricks, params string[] line)
    {
        var rows = new List<string> { "###" };
        rows.AddRange(line);
        rows.Add("#H#");
        rows.Add("###");
        var f = new PlayField([.. rows]);
        int top = rows.Count - 1;
        // Rows are listed from the far end, so row r lies at z = top - r. With five line rows top
        // is 7, the rooms run from z 6 down to 2, and the hero starts at z 1.
        for (int r = 1; r < rows.Count - 2; r++)
        {
            int z = top - r;
            var room = new GameObject("Room" + z).AddComponent<FinalRoom>();
            // The tiles at z 2 and 3 pay 1.5 and those beyond pay 2, so the multiplier tells how
            // far the hero got.
            room.multiplicateurFinalRoom = z <= 3 ? 1.5f : 2f;
            var ground = PlayField.Solid("Ground", new Vector3(1, -1, z));
            ground.Transform.SetParent(room.Transform);
        }
        PlayField.Trigger("TriggerStraightLine", new Vector3(1, 0, 2));
        PlayField.Trigger("FinalLine", new Vector3(1, 0, 2));
        f.Begin();
        AddBricks(f, bricks);
        return f;
    }

    [Fact]
    public void Out_of_bricks_in_the_end_line_the_hero_drops_into_the_next_hole_and_wins_with_its_room()
    {
        // The single brick fills the hole at z 4, so the hero drops into the one at z 5, whose
        // room pays 2.
        using var f = EndLine(1, "#.#", "#_#", "#_#", "#.#", "#.#");
        bool finished = false;
        Player.OnFinishfillHoles += () => finished = true;
        f.Swipe(Direction.North);
        f.Until(() => f.Flow.victories == 1, "the victory");
        Assert.True(f.Player.isEndSequence);
        Assert.Equal(24f, f.Player.speedPlayer);
        Assert.True(finished);
        Assert.Equal(2f, f.Player.multiplicatorVictory);
        Assert.Equal(new Vector3(1, -0.25f, 5), f.Player.charParent!.Transform.Position);
    }

    [Fact]
    public void An_unclimbable_floor_in_the_end_run_starts_one_victory_only()
    {
        using var f = EndLine(0, "#.#", "#.#", "#.#");
        var floor = new GameObject("RaisedFloor");
        // Three line rows put the last tile at z 4, so a wall at 4.5 ends the run in the only room
        // here that pays 2.
        floor.Transform.Position = new Vector3(1, 3f, 4.5f);
        PlayField.Solid("LevelUpWall", new Vector3(1, 0, 4.5f)).Transform.SetParent(floor.Transform);
        f.Swipe(Direction.North);
        f.Until(() => f.Player.alreadyWon, "the victory at the floor");
        Assert.Equal(2f, f.Player.multiplicatorVictory);
        // Pushes north again after the win and lets two seconds pass, giving a second victory the
        // chance to start; the count must stay at 1.
        f.Swipe(Direction.North, touch: false);
        f.Host.StepSeconds(2f);
        Assert.Equal(1, f.Flow.victories);
    }
}
