using Brickway.Engine.Core;
using Brickway.Game.Data;

namespace Brickway.Game.Economy.Skins;

/// <summary>Carried by every hero skin model: how it is obtained, and whether the gauge passed it over.</summary>
public sealed class Skin : Component
{
    public SkinType skinType;
    public string _state = "";
    public int _index;

    /// <summary>Remembers the index and loads the passed-over mark of that skin.</summary>
    public void SetSkinIndexAndState(int index)
    {
        _index = index;
        _state = GameData.GetString(GameDataKeys.ShadowSkin(index), GameDataKeys.ShadowSkinDefault);
    }

    public void SetIsAShadowSkinNotUnlockedDuringGame()
    {
        _state = GameDataKeys.ShadowSkinPassedOver;
        GameData.SetString(GameDataKeys.ShadowSkin(_index), _state);
    }

    public string GetIsAShadowSkinNotUnlockedDuringGame() => _state;

    public bool IsPassedOver => _state == GameDataKeys.ShadowSkinPassedOver;
}
