using Brickway.Game.UI.Localization;

namespace Brickway.Game.UI;

/// <summary>"完成第{0}关" with the level number, on the text of its own object.</summary>
public sealed class LevelCompletedText : LevelTextWidget
{
    protected override string Wording(int level) => victoryScreen.levelCompleted.Format(level);
}
