using System.Globalization;

namespace Brickway.Game.UI;

/// <summary>"完成第{0}关" with the level number, on the text of its own object.</summary>
public sealed class LevelCompletedText : LevelTextWidget
{
    protected override string Wording(int level) => string.Format(CultureInfo.InvariantCulture, "完成第{0}关", level);
}
