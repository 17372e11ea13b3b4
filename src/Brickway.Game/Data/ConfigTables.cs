namespace Brickway.Game.Data;

/// <summary>The "config_table" resource: constants, brick skins and orders.</summary>
public sealed class ConfigTables
{
    public DOConst[] consts = [];
    public DOPuck[] pucks = [];
    public DOOrder[] orders = [];
}
