namespace Brickway.Game.Levels.Layout;

/// <summary>One module of the final straight line: its placement point, multiplier and gradient position.</summary>
public sealed record FinalModule(int Index, int OriginX, double OriginZ, float Multiplier, float GradientT, bool IsLast)
{
    public int FirstRowZ => (int)Math.Round(OriginZ + 0.5);
}
