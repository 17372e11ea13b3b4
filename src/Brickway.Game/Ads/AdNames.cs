namespace Brickway.Game.Ads;

/// <summary>The placement names the game's screens open; the channel decides what serves each.</summary>
public static class AdNames
{
    // Rewarded videos
    public const string Video_DoubleReward = "double_mfzs";
    public const string Video_FreeCoin = "gold_mfzs";
    public const string Video_ShopSkin = "skin_mfzs";
    public const string Video_LevelFailRevive = "level_fail_mfzs";
    public const string Video_UnlockSkin = "skin";
    public const string Video_SkinProgress = "box_mfzs";
    public const string Video_RewardStage = "item_mfzs";
    public const string Video_SkipStage = "pass_mfzs";
    public const string Video_StageUnlockSkin = "mission_mfzs";
    public const string Video_ShopPuck = "extra_mfzs";
    public const string Video_OrderGet = "gift_mfzs";

    // Plaques (interstitials); the first three are gated by the level
    public const string Plaque_ContinueGame = "game_in";
    public const string Plaque_RestartGame = "restart_game";
    public const string Plaque_GiveUp = "game_out";
    public const string Plaque_ExitGame = "exit_game";

    public const string LoadMsg = "load_msg";
    public const string Banner = "banner";

    /// <summary>Every plaque placement, for SDKs that tell plaques from videos by name.</summary>
    public static readonly IReadOnlyList<string> Plaques = [Plaque_ContinueGame, Plaque_RestartGame, Plaque_GiveUp, Plaque_ExitGame];
}
