namespace Brickway.Game.Data;

/// <summary>A shared whole number (level, scores, coins, selected skin, upgrade levels).</summary>
public sealed class SharedInt(string name, int value = 0) : SharedValue(name)
{
    public int Value { get; set; } = value;

    public override string ToString() => $"{Name} = {Value}";
}
