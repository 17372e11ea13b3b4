using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;

namespace Brickway.Game.Economy;

/// <summary>The hero skin collection as the brick skins and the orders reach it: unlock one, redraw its store.</summary>
public interface IHeroSkinStore
{
    /// <summary>Owns, selects and saves the hero skin of this index.</summary>
    void UnlockTheSkin(int index);

    /// <summary>Redraws the hero skin store if it is open.</summary>
    void RefreshSkinStore();
}

/// <summary>Finds the scene's hero skin collection; a scene without one skips the step with a log line.</summary>
public static class HeroSkinStore
{
    public static IHeroSkinStore? Current => World.Current.FindObjectOfType<IHeroSkinStore>(includeInactive: true);

    public static void UnlockTheSkin(int index)
    {
        if (Current is { } store) store.UnlockTheSkin(index);
        else Log.Info($"no hero skin collection in this scene; hero skin {index} is not unlocked");
    }

    public static void RefreshSkinStore() => Current?.RefreshSkinStore();
}
