namespace Brickway.Game.UI;

/// <summary>The kinds of full-screen panel; each panel carries one.</summary>
public enum UIPanelType
{
    Menu = 0,
    Game = 1,
    Defeat = 2,
    Victory = 3,
    Upgrade = 4,
    Skins = 5,
    Options = 6,
    Cheat = 7,
    Perfect = 8,
    NewItem = 9,
    SkipStage = 10,
    RestartStage = 11,
    UnlockSkin = 12,
}
