using System.Numerics;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Scene.Levels;

namespace Brickway.Game.Tests.Scene.Levels;

/// <summary>The signs on the tiles and the final line's labels: where they lie and what they show.</summary>
public class SignTests
{
    public static TheoryData<string, Vector2[]> Signs => new()
    {
        // A corner at rest turns between north and east: one head out of each of those sides' middles.
        { nameof(SignMeshes.CornerTurn), [new(0, 0.5f), new(0.5f, 0)] },
        { nameof(SignMeshes.Arrow), [new(0, 0.5f)] },
    };

    [Theory]
    [MemberData(nameof(Signs))]
    public void A_sign_lies_inside_its_tile_and_its_heads_point_out_of_the_open_sides(string name, Vector2[] exits)
    {
        var (stroke, edge) = name == nameof(SignMeshes.CornerTurn) ? SignMeshes.CornerTurn : SignMeshes.Arrow;
        foreach (var mesh in new[] { stroke, edge })
        {
            Assert.All(mesh.Vertices, v => Assert.True(MathF.Abs(v.X) < 0.5f && MathF.Abs(v.Z) < 0.5f && v.Y == 0f, $"{mesh.Name}: {v} off the tile's top"));
            foreach (var exit in exits)
            {
                // The vertex reaching furthest toward a side is a head's tip, close to that side's middle.
                var outward = Vector2.Normalize(exit);
                var tip = mesh.Vertices.MaxBy(v => Vector2.Dot(new Vector2(v.X, v.Z), outward));
                Assert.True(Vector2.Distance(new Vector2(tip.X, tip.Z), exit) < 0.2f, $"{mesh.Name}: the tip toward {exit} is at {tip}");
            }
        }
    }

    [Fact]
    public void Every_module_of_the_final_line_shows_its_multiplier_on_both_rails_in_its_colour()
    {
        using var sandbox = LevelSandbox.Create(PieceLibrary.Shipped, 3);
        sandbox.Host.Step();
        var echoes = sandbox.Host.World.FindObjectsOfType<LabelEcho>();
        Assert.NotEmpty(echoes);
        foreach (var echo in echoes)
        {
            var room = echo.GetComponent<FinalRoom>()!;
            Assert.Same(room.multiplierText, echo.source);
            Assert.EndsWith("x", room.multiplierText!.Text);
            Assert.Equal(2, echo.echoes.Length);
            foreach (var rail in echo.echoes)
            {
                Assert.Equal((room.multiplierText.Text, room.multiplierText.Color), (rail.Text, rail.Color));
                // Beside the lane, where the hero and its stack never stand.
                Assert.True(MathF.Abs(rail.Transform.Position.X - room.Transform.Position.X) > 0.9f);
            }
        }
    }
}
