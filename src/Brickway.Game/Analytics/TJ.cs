using System.Globalization;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;
using Brickway.Game.Shell;

namespace Brickway.Game.Analytics;

/// <summary>
/// The game's analytics layer: counters of the level under way that other parts fill in during play, and the
/// game's own events as attribute maps. Counters live for the process (not saved), so retries of a level add up.
/// </summary>
public static class TJ
{
    private sealed class State
    {
        public int levelId, planCount, step, refreshCnt, skinId, coins;
        public float timeLevelStart, timeLevelFinish, multiScore;
        public bool getBox, adReward, death, revive, isBonus;

        public State()
        {
            // First use: the video steps of the facade are mirrored as "ad_video_cp1" maps.
            GameTJ.onVideoAdShow += ad => Cp1("onVideoShow", ad);
            GameTJ.onVideoAdPlay += ad => Cp1("onVideoPlay", ad);
            GameTJ.onVideoAdSuccess += ad => { Cp1("onVideoFinish", ad); Cp1("onVideoCompleted", ad); };
            GameTJ.onVideoAdFail += ad => Cp1("onVideoFinish", ad);
        }
    }

    private static State S => ProcessState.Of<State>();

    public static int levelId { get => S.levelId; set => S.levelId = value; }
    public static float timeLevelStart { get => S.timeLevelStart; set => S.timeLevelStart = value; }
    public static float timeLevelFinish { get => S.timeLevelFinish; set => S.timeLevelFinish = value; }
    /// <summary>Bricks scored; set by the level's score text each time it is shown.</summary>
    public static int planCount { get => S.planCount; set => S.planCount = value; }
    /// <summary>Swipe moves started.</summary>
    public static int step { get => S.step; set => S.step = value; }
    /// <summary>Restarts of the same level.</summary>
    public static int refreshCnt { get => S.refreshCnt; set => S.refreshCnt = value; }
    public static int skinId { get => S.skinId; set => S.skinId = value; }
    public static int coins { get => S.coins; set => S.coins = value; }
    public static float multiScore { get => S.multiScore; set => S.multiScore = value; }
    public static bool getBox { get => S.getBox; set => S.getBox = value; }
    public static bool adReward { get => S.adReward; set => S.adReward = value; }
    public static bool death { get => S.death; set => S.death = value; }
    public static bool revive { get => S.revive; set => S.revive = value; }
    public static bool isBonus { get => S.isBonus; set => S.isBonus = value; }

    /// <summary>Whole seconds from start to win, rounded up, 0..300 (0 while the level under way is not won).</summary>
    public static int timeLevelUse => Mathx.Clamp(Mathx.CeilToInt(S.timeLevelFinish - S.timeLevelStart), 0, 300);

    /// <summary>Subscribes to the video steps now rather than at the first counter use.</summary>
    public static void Init() => _ = S;

    /// <summary>A level was built: resets the per-level counters (the retry counters only for another level) and reports the start.</summary>
    public static void LevelStart(int level_Id, bool isBonusLevel)
    {
        var s = S;
        if (level_Id != s.levelId)
        {
            s.refreshCnt = 0;
            s.death = false;
            s.revive = false;
        }
        s.planCount = s.step = s.skinId = s.coins = 0;
        s.multiScore = 0f;
        s.getBox = s.adReward = false;
        s.isBonus = isBonusLevel;
        s.timeLevelStart = Time.UnscaledTime;
        s.levelId = level_Id;
        GameTJ.Level_Enter(string.Format(CultureInfo.InvariantCulture, isBonusLevel ? "bonus_{0}" : "{0}", level_Id));
    }

    public static void LevelFinish()
    {
        GameTJ.Level_Succ();
        S.timeLevelFinish = Time.UnscaledTime;
    }

    public static void LevelFail() => GameTJ.Level_Fail();

    /// <summary>The player continues from the victory screen.</summary>
    public static void StageResult()
    {
        var s = S;
        Send("inGame",
            "level", Num(s.levelId),
            "plankCount", Num(s.planCount),
            "multiple", s.multiScore.ToString("G7", CultureInfo.InvariantCulture),
            "stepNumber", Num(s.step),
            "time", Num(timeLevelUse),
            "refresh", Num(s.refreshCnt),
            "skinId", Num(s.skinId),
            "openBox", Flag(s.getBox),
            "moreEarned", Flag(s.adReward),
            "death", Flag(s.death),
            "res", Flag(s.revive),
            "isBonus", Flag(s.isBonus),
            "rewardCount", Num(s.coins));
    }

    public static void BonusStagePop(bool use) => Send("bonusPage", "page", "1", "tryBonus", Flag(use));

    public static void UnlockSkinPop(int skinId, bool use) =>
        Send("unlockskin", "unlockpage", "1", "skinID", Num(skinId), "isBuy", Flag(use));

    public static void AdUnlockSkin(int skinId)
    {
        Send("skin", "unlockSkinId", Num(skinId));
        SkinGot(skinId);
    }

    /// <summary>A skin bought or unlocked in the shop or by an order; whether by video is not sent.</summary>
    public static void ShopBuySkin(int skinId, bool isAd)
    {
        _ = isAd;
        Send("skin", "shopBuySkinId", Num(skinId));
        SkinGot(skinId);
    }

    public static void SkinGot(int skinId) => Send("skin", "ownSkinId", Num(skinId));
    public static void BlockShop(int id) => Send("blockShop", "blockSkin", Num(id));
    public static void StartBuySkin(int id) => Send("startBuySkin", "buySkin", Num(id));
    public static void StartSkinShow(int id) => Send("startSkinShow", "showSkin", Num(id));

    /// <summary>An order's skin reward; <paramref name="time"/> is the callers' count of rewards claimed so far, this one included.</summary>
    public static void BookReward(int time, int id, bool isPlayerSkin) =>
        Send("bookReward", "time", Num(time), "rewardid", string.Format(CultureInfo.InvariantCulture, isPlayerSkin ? "skin_{0}" : "block_{0}", id));

    private static void Cp1(string step, string adName) => Send("ad_video_cp1", step, adName);

    private static void Send(string eventId, string key, string value, params string[] more) =>
        GameTJ.CustomEvent(eventId, key, value, more);

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
    private static string Flag(bool b) => b ? "1" : "0";
}
