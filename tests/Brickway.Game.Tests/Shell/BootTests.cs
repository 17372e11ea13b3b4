using Brickway.Engine.Core;
using Brickway.Engine.Input;
using Brickway.Engine.Storage;
using Brickway.Game.Data;
using Brickway.Game.Debug;
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Shell;

public class BootTests
{
    /// <summary>
    /// The wallet opens with 7 coins so that an untouched one can be told from a paid one: no gift
    /// leaves (7, 0), while a gift of 50 resets first and then adds, giving (50, 1).
    /// </summary>
    private sealed class Wallet : Behaviour, IBootWallet
    {
        public int Coins = 7, Resets;
        public void ResetMoney() { Resets++; Coins = 0; }
        public void AddMoney(int amount) => Coins += amount;
    }

    /// <summary>
    /// The counter is static because each boot creates a new instance, and the test wants the sum
    /// over several boots. It must be zeroed before use.
    /// </summary>
    private sealed class Skins : Behaviour, IBootSkins
    {
        public static int Unlocks;
        public void UnlockAllSkins() => Unlocks++;
    }

    private sealed class Builder : Behaviour, IBootLevelBuilder
    {
        public readonly List<string> Calls = [];
        public void BeginToBuild() => Calls.Add($"build@{Brickway.Engine.Runtime.Time.CurrentTime:0.00}");
        public void CheckPuckSkins() => Calls.Add($"skins@{Brickway.Engine.Runtime.Time.CurrentTime:0.00}");
    }

    /// <summary>
    /// The first name contains both 星河 and 闪电 and yields the 星河 image, so that match takes
    /// precedence. An empty, null or unmatched name falls back to the default image.
    /// </summary>
    [Theory]
    [InlineData("星河闪电", "xinghe")]
    [InlineData("闪电跑酷", "shandian")]
    [InlineData("Brickway", "puck")]
    [InlineData("", "puck")]
    [InlineData(null, "puck")]
    public void Loading_image_follows_the_app_name(string? appName, string expected) =>
        Assert.Equal(expected, PanelProtectionLag.LoadingImageFor(appName, "xinghe", "shandian", "puck"));

    [Fact]
    public void Bar_fills_in_one_second_and_completes_again_after_every_reload()
    {
        using var f = new ShellFixture("""{"configs":[{"channel":"def"}]}""");
        f.Sdk.AppName = "闪电";
        int completions = 0;
        // One handler counts completions over both loads, so the second load has to bring the
        // count to 2.
        PanelProtectionLag.OnProgressBarProgressionComplete += () => completions++;
        Builder? builder = null;
        f.RegisterGameScene(() => builder = new GameObject("builder").AddComponent<Builder>());
        f.Host.World.Scenes.LoadNow(0);

        Assert.True(f.Host.StepUntil(() => GameCtrl.isFirstLoaded, 10), "the shell boot completes");
        var screen = f.LoadingScreen!;
        Assert.Equal("shandian", screen.imageMask!.Sprite);
        float startedAt = f.Host.World.Time.Time;
        Assert.True(f.Host.StepUntil(() => completions == 1, 120), "the bar completes");
        // Time advances in frames of a sixtieth of a second, so one second is met only to within a
        // few frames.
        Assert.InRange(f.Host.World.Time.Time - startedAt, 0.98f, 1.05f);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Equal(1f, screen.imageProgression!.FillAmount);

        f.Host.World.Scenes.LoadScene(0);
        f.Host.Step(2);
        var second = f.LoadingScreen!;
        Assert.NotSame(screen, second);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.InRange(second.imageProgression!.FillAmount, 0f, 0.1f);
        f.Host.StepSeconds(0.9f);
        // The reloaded bar starts from empty: after 2 frames and 0.9 s it must still be
        // unfinished, and the 12 frames that follow carry it past one second.
        Assert.Equal(1, completions);
        Assert.True(f.Host.StepUntil(() => completions == 2, 12), "the bar completes again after the reload");
        // The scene callback assigns builder again on each load, so these two calls belong to the
        // reloaded scene's builder alone. Building has to come before the skin check.
        Assert.Equal(2, builder!.Calls.Count);
        Assert.StartsWith("build@", builder.Calls[0]);
        Assert.StartsWith("skins@", builder.Calls[1]);
    }

    [Fact]
    public void Missing_scene_parts_are_skipped_and_the_boot_still_completes()
    {
        using var f = new ShellFixture("""{"configs":[{"channel":"def","initCoin":50,"allUnlock":true}]}""");
        int completions = 0;
        PanelProtectionLag.OnProgressBarProgressionComplete += () => completions++;
        f.RegisterGameScene();
        f.Host.World.Scenes.LoadNow(0);
        Assert.True(f.Host.StepUntil(() => completions == 1, 120));
        Assert.Contains(f.Infos, l => l.Contains("no level builder"));
        // Without a wallet the gift is not marked as given: a later boot with a wallet still pays it.
        Assert.True(GameData.GetBool(GameDataKeys.FirstEnter, true));
    }

    [Fact]
    public void Starting_coins_come_once_per_installation_and_all_unlock_on_every_start()
    {
        using var f = new ShellFixture("""{"configs":[{"channel":"def","initCoin":0,"allUnlock":true}]}""");
        Skins.Unlocks = 0;
        Wallet Boot()
        {
            // Both locals belong to one call of Boot, so a completion counted during an earlier
            // boot cannot end this wait.
            Wallet? wallet = null;
            int done = 0;
            PanelProtectionLag.OnProgressBarProgressionComplete += () => done++;
            f.RegisterGameScene(() =>
            {
                wallet = new GameObject("wallet").AddComponent<Wallet>();
                new GameObject("skins").AddComponent<Skins>();
            });
            f.Host.World.Scenes.LoadNow(0);
            Assert.True(f.Host.StepUntil(() => done == 1, 120));
            return wallet!;
        }

        var first = Boot();
        Assert.Equal((7, 0), (first.Coins, first.Resets));
        // With initCoin at 0 the first-enter flag is not written, which lets the second boot still
        // pay once the config offers 50.
        Assert.False(Preferences.HasKey(GameDataKeys.FirstEnter));

        f.WriteGameConfig("""{"configs":[{"channel":"def","initCoin":50,"allUnlock":true}]}""");
        f.Restart();
        var second = Boot();
        Assert.Equal((50, 1), (second.Coins, second.Resets));

        f.Restart();
        var third = Boot();
        // The config still offers 50, but the second boot used up the gift, so this wallet stays
        // untouched. The unlock has no such flag and adds up to one per boot.
        Assert.Equal((7, 0), (third.Coins, third.Resets));
        Assert.Equal(3, Skins.Unlocks);
    }

    [Theory]
    // save level, save coins → the gift is given
    [InlineData(1, 0, true)]
    [InlineData(12, 0, false)]
    [InlineData(1, 300, false)]
    public void Starting_coins_after_the_preferences_were_lost_go_only_to_a_save_without_progress(int level, int coins, bool gift)
    {
        using var f = new ShellFixture("""{"configs":[{"channel":"def","initCoin":50}]}""");
        // prefs.json is gone (or was set aside as damaged): "_first_enter_" reads its default, true.
        var shared = SharedValues.Of(f.Host.World);
        (shared.level.Value, shared.money.Value) = (level, coins);
        Wallet? wallet = null;
        int done = 0;
        PanelProtectionLag.OnProgressBarProgressionComplete += () => done++;
        f.RegisterGameScene(() => wallet = new GameObject("wallet").AddComponent<Wallet>());
        f.Host.World.Scenes.LoadNow(0);
        Assert.True(f.Host.StepUntil(() => done == 1, 120));
        // Level 1 with no coins counts as no progress. Either a higher level or some coins is
        // enough to withhold the gift.
        Assert.Equal(gift ? (50, 1) : (7, 0), (wallet!.Coins, wallet.Resets));
        // The flag is cleared even when the gift is withheld, so the question is settled by this
        // one boot.
        Assert.False(GameData.GetBool(GameDataKeys.FirstEnter, true));
    }

    [Theory]
    [InlineData(false, Key.Escape)]
    [InlineData(false, Key.Back)]
    [InlineData(true, Key.Escape)]
    public void Back_key_opens_the_native_dialog_or_raises_the_escape_event(bool nativeDialog, Key key)
    {
        using var f = new ShellFixture();
        f.Sdk.SupportsExit = nativeDialog;
        int escapes = 0;
        GameCtrl.OnEscapeKey += () => escapes++;
        // The value is discarded because only the access matters: the controller has to exist
        // before frames are stepped, or nothing would react to the key.
        _ = GameCtrl.inst;
        f.Host.Step();
        f.Host.PressKey(key);
        f.Host.Step();
        // Only one of the two routes may run: the native dialog if the SDK supports exit,
        // otherwise the event.
        Assert.Equal(nativeDialog ? (0, 1) : (1, 0), (escapes, f.Sdk.ExitDialogs));
    }

    [Fact]
    public void Per_frame_hook_gets_scaled_and_unscaled_frame_time()
    {
        using var f = new ShellFixture();
        var seen = new List<(float, float)>();
        GameCtrl.OnMonoUpdate += (dt, udt) => seen.Add((dt, udt));
        _ = GameCtrl.inst;
        // Time scale 0 separates the two values: scaled time stands still while unscaled time
        // keeps its sixtieth of a second, and the hook still runs in each frame.
        f.Host.World.Time.TimeScale = 0f;
        f.Host.Step(2);
        Assert.Equal([(0f, 1f / 60f), (0f, 1f / 60f)], seen);
    }

    /// <summary>
    /// The limit itself counts as tall: 1080 / 540 is exactly 2, 960 / 540 is about 1.78 and 2340 /
    /// 1080 about 2.17.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 1080, true)]
    [InlineData(1080, 2340, true)]
    public void Tall_screen_means_at_least_twice_as_high_as_wide(int w, int h, bool tall)
    {
        using var f = new ShellFixture();
        f.Host.World.Input.ScreenSize = new(w, h);
        Assert.Equal(tall, GameCtrl.isTallScreen);
    }

    [Theory]
    [InlineData("""{"configs":[{"channel":"def","tool":true}]}""", true, false, false)]
    [InlineData("""{"configs":[{"channel":"def","skipAd":true,"skipPlaqueAd":true}]}""", false, true, true)]
    [InlineData("""{"configs":[{"channel":"def"}]}""", false, false, false)]
    public void Channel_record_switches_test_mode_and_ad_skipping(string config, bool tool, bool skipAd, bool skipPlaque)
    {
        using var f = new ShellFixture(config);
        // The boot is started directly, without a scene load. The switches are compared only after
        // isFirstLoaded, when the channel record has been applied.
        GameCtrl.inst.LoadGame(null);
        Assert.True(f.Host.StepUntil(() => GameCtrl.isFirstLoaded, 10));
        Assert.Equal((tool, skipAd, skipPlaque), (GameTest.isEnabled, GameTest.isSkipVideoAd, GameTest.isSkipPlaqueAd));
    }
}
