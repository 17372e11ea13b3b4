using Brickway.Engine.Runtime;

namespace Brickway.Game.Data;

/// <summary>
/// The one set of shared values of a running game, kept in the world so that they outlive every scene load.
/// Components link these instances (the scene content sets the links); <see cref="Data"/> fills them from the save.
/// </summary>
public sealed class SharedValues
{
    public readonly SharedInt level = new("level", 1);
    public readonly SharedInt levelScore = new("levelScore");
    public readonly SharedInt highScore = new("highScore");
    public readonly SharedInt money = new("money");
    public readonly SharedInt selectionnedSkin = new("selectionnedSkin");
    public readonly SharedInt speedLevel = new("speedLevel");
    public readonly SharedInt forceLevel = new("forceLevel");
    public readonly SharedInt agilityLevel = new("agilityLevel");
    public readonly SharedFloat speed = new("speed");
    public readonly SharedFloat force = new("force");
    public readonly SharedFloat agility = new("agility");
    public readonly SharedBoolList unlockedSkins = new("unlockedSkins");
    public readonly SharedObjectList skinModels = new("skinModels");

    /// <summary>The world's set, made on first use.</summary>
    public static SharedValues Of(World world)
    {
        var values = world.Services.Get<SharedValues>();
        if (values == null) world.Services.Set(values = new SharedValues());
        return values;
    }

    /// <summary>The set of the world running on this thread.</summary>
    public static SharedValues Current => Of(World.Current);
}
