/*
 * Loads the game's config tables and checks that each puck record names a material and an icon
 * that Resources can supply, the icon at the expected width. Resources is cleared before
 * registering, so that content left by other tests cannot satisfy a lookup.
 */
using Brickway.Engine.Imaging;
using Brickway.Engine.Rendering;
using Brickway.Engine.Storage;
using Brickway.Game.Data;
using Brickway.Game.Scene.BrickSkins;

namespace Brickway.Game.Tests.Scene;

public class BrickSkinContentTests
{
    [Fact]
    public void Every_brick_skin_of_the_table_has_its_material_and_icon()
    {
        using var scene = new SceneHarness();
        Resources.Clear();
        BrickSkinContent.Register();
        DataConfig.LoadConfigs();
        Assert.True(DataConfig.isLoaded);
        // An empty table would let the loop below pass without checking a single skin.
        Assert.NotEmpty(DataConfig.pucks);
        foreach (var puck in DataConfig.pucks.Values)
        {
            Assert.True(Resources.Load<Material>(puck.mat) != null, $"no material {puck.mat} for brick skin {puck.id}");
            var icon = Resources.Load<Picture>(puck.icon);
            Assert.True(icon != null, $"no icon {puck.icon} for brick skin {puck.id}");
            Assert.Equal(BrickSkinContent.IconSize, icon!.Width);
        }
    }
}
