using System.Globalization;

namespace Brickway.Game.Data;

/// <summary>
/// Every preference key the game uses, with its default, in one place. Keys with a placeholder are built by the
/// functions below ("skinAdCount7", "ShadowSkin 7", "newitemTeleport").
/// </summary>
public static class GameDataKeys
{
    /// <summary>The channel's starting coins have not been granted yet.</summary>
    public const string FirstEnter = "_first_enter_";
    public const bool FirstEnterDefault = true;

    /// <summary>The device performance test has run (read and written directly by its owner).</summary>
    public const string DeviceIsDetected = "DevicePerformanceChecker.IsDetected";
    public const bool DeviceIsDetectedDefault = false;

    /// <summary>The device was judged low quality (read and written directly by its owner).</summary>
    public const string DeviceIsLowQuality = "DevicePerformanceChecker.IsLowQuality";
    public const bool DeviceIsLowQualityDefault = true;

    /// <summary>The last login user information (text, read and written directly by its owner).</summary>
    public const string WechatUserInfo = "wechat_userinfo";
    public const string WechatUserInfoDefault = "";

    public const string SkinAdCountFormat = "skinAdCount{0}";
    public const int SkinAdCountDefault = 0;

    /// <summary>Rewarded videos watched towards hero skin <paramref name="skinIndex"/>.</summary>
    public static string SkinAdCount(int skinIndex) => string.Format(CultureInfo.CurrentCulture, SkinAdCountFormat, skinIndex);

    public const string ShadowSkinPrefix = "ShadowSkin ";
    public const string ShadowSkinDefault = "";
    /// <summary>The value stored once a gauge skin was passed over.</summary>
    public const string ShadowSkinPassedOver = "notUnlockedDuringGame";

    public static string ShadowSkin(int skinIndex) => ShadowSkinPrefix + skinIndex;

    /// <summary>Fill of the skin gauge, 0 to 1.</summary>
    public const string GaugeReward = "gaugeReward";
    public const float GaugeRewardDefault = 0f;

    /// <summary>Gauge fill shown when a fill animation starts (written, never read).</summary>
    public const string GaugeImageFillAmount = "gaugeImage.fillAmount";

    public const string UnlockShadowSkin = "unlockShadowSkin";
    public const int UnlockShadowSkinDefault = 5;

    /// <summary>Record <see cref="DOPlayerData"/>: brick skins and their ad counts.</summary>
    public const string PlayerGameData = "playergamedata";

    /// <summary>Record of the orders' state.</summary>
    public const string OrderData = "OrderData";

    public const string PopedOrderAuto = "popedOrderAuto";
    public const bool PopedOrderAutoDefault = false;

    public const string PopedOrderFreeAuto = "popedOrderFreeAuto";
    public const bool PopedOrderFreeAutoDefault = false;

    public const string FirstShowBonusPop = "firstShowBonusPop";
    public const bool FirstShowBonusPopDefault = true;

    public const string Guide2Back = "Guide2_Back";
    public const bool Guide2BackDefault = false;

    public const string NewItemFormat = "newitem{0}";
    public const bool NewItemDefault = false;

    /// <summary>The announcement of new item <paramref name="itemName"/> (a new-item kind's name, e.g. "Corner") was shown.</summary>
    public static string NewItem(object itemName) => string.Format(CultureInfo.CurrentCulture, NewItemFormat, itemName);

    public const string SoundOff = "soundOff";
    public const bool SoundOffDefault = false;

    public const string TapticOn = "tapticOn";
    public const bool TapticOnDefault = true;

    /// <summary>The language the player chose: "zh" or "en".</summary>
    public const string Lang = "lang";
    public const string LangDefault = "zh";
}
