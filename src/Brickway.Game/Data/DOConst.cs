namespace Brickway.Game.Data;

/// <summary>A row of the constants table: a name and its value as text.</summary>
public sealed class DOConst
{
    public string key = "";
    public string value = "";
}
