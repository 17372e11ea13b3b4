using Brickway.Game.UI.Localization;

namespace Brickway.Game.UI;

/// <summary>"关卡 " and the level number, on the text of its own object.</summary>
public sealed class LevelText : LevelTextWidget
{
    protected override string Wording(int level) => start.levelX.Format(level);
}
