namespace Brickway.Game.Data;

/// <summary>A shared decimal number (the upgraded stats).</summary>
public sealed class SharedFloat(string name, float value = 0f) : SharedValue(name)
{
    public float Value { get; set; } = value;

    public override string ToString() => $"{Name} = {Value}";
}
