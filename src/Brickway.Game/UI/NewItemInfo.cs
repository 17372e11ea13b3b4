using Brickway.Engine.Rendering;

namespace Brickway.Game.UI;

/// <summary>How one kind of special tile is introduced: its picture, name and description.</summary>
public sealed class NewItemInfo
{
    public NewItemType itemType;
    public Texture2D? icon;
    public string name = "";
    public string desc = "";
}
