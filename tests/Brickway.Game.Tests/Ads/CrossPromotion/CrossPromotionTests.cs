/*
 * Checks where the cross-promotion box is placed and when the promotion widgets appear, hide or
 * are destroyed. The first class works on single components with a ShellFixture and its fake SDK:
 * a marker or button is added to a bare object, and the SDK's boxes, closings and calls are read
 * back. The second class starts the whole game with the desktop SDK and follows the same widgets
 * from the menu into play.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Ads.CrossPromotion;
using Brickway.Game.Shell;
using Brickway.Game.Tests.Shell;

namespace Brickway.Game.Tests.Ads.CrossPromotion;

public class CrossPromotionTests
{
    [Theory]
    // reference 720 x 1280, box at (40, 100) 200 x 150
    [InlineData(1080, 2340, 0f, 1f, 720, 1560, 40, 380)]      // a tall phone: the window grows in height
    [InlineData(1080, 2340, 0f, 0.5f, 720, 1560, 40, 240)]
    [InlineData(1536, 2048, 1f, 1f, 960, 1280, 280, 100)]     // a tablet: the window grows in width
    [InlineData(1536, 2048, 0.5f, 0f, 960, 1280, 160, 100)]
    [InlineData(540, 960, 1f, 1f, 720, 1280, 40, 100)]        // the layout's own ratio: nothing moves
    public void The_box_keeps_its_size_and_moves_by_its_share_of_the_growth(
        float w, float h, float matchW, float matchH, float winW, float winH, float x, float y)
    {
        // The window keeps the screen's ratio and never falls below the reference. For 1080 x 2340
        // the width stays 720 and the height becomes 720 * 2340 / 1080 = 1560, a growth of 280; a
        // share of 0.5 moves y from 100 to 240. For 1536 x 2048 the width grows by 240, so a share
        // of 1 moves x from 40 to 280.
        var (win, area) = AdHutui.Fit(new Vector2(720, 1280), new Rect(40, 100, 200, 150), matchW, matchH, new Vector2(w, h));
        Assert.Equal(winW, win.X, 0.01f);
        Assert.Equal(winH, win.Y, 0.01f);
        Assert.Equal(x, area.X, 0.01f);
        Assert.Equal(y, area.Y, 0.01f);
        Assert.Equal((200f, 150f), (area.Width, area.Height));
    }

    [Fact]
    public void The_rectangle_is_computed_once_and_a_later_resize_does_not_move_the_box()
    {
        using var f = new ShellFixture();
        var world = f.Host.World;
        world.Input.ScreenSize = new Vector2(1080, 2340);
        var img = new GameObject("hutui").AddComponent<Image>();
        var marker = img.GameObject.AddComponent<AdHutui>();
        marker.img = img;
        marker.m_adArea = new Rect(40, 100, 200, 150);
        marker.m_MatchHeight = 1f;

        AD.ShowHutui();
        // This size would give a window of 960 x 1280. The second show must still send the 720 x
        // 1560 window and y = 380 worked out at the first one.
        world.Input.ScreenSize = new Vector2(1536, 2048);
        // The box has to be hidden in between, so that the second show opens it anew and leaves a
        // second entry to compare.
        AD.HideHutui(false);
        AD.ShowHutui();

        var boxes = f.Sdk.Boxes.Where(b => b.Placement == AD.AdNames.Hutui).ToList();
        Assert.Equal(2, boxes.Count);
        Assert.All(boxes, b => Assert.Equal((200f, 150f, 40f, 380f, 720f, 1560f), (b.W, b.H, b.X, b.Y, b.SW, b.SH)));
        Assert.False(img.Enabled);   // the native box replaces the placeholder off the editor
    }

    [Fact]
    public void The_load_msg_place_closes_an_open_box_when_its_dialog_goes()
    {
        using var f = new ShellFixture();
        var dialog = new GameObject("dialog");
        var img = new GameObject("place", dialog.Transform).AddComponent<Image>();
        var place = img.GameObject.AddComponent<AdLoadMsg>();
        place.img = img;
        // The first step hides the placeholder image, so the image must be assigned before it.
        f.Host.Step();
        Assert.False(img.Enabled);

        place.ShowAd();
        Assert.True(AD.isLoadMsgOpened);
        // Deactivating the parent is enough: the place closes the box itself, without a call from
        // the dialog.
        dialog.SetActive(false);
        Assert.False(AD.isLoadMsgOpened);
        Assert.Contains(AD.AdNames.LoadMsg, f.Sdk.Closed);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_more_games_button_stays_only_where_the_channel_has_the_page(bool supported, bool stays)
    {
        using var f = new ShellFixture();
        f.Sdk.MoreGame = supported;
        var button = new GameObject("more").AddComponent<Button>();
        button.GameObject.AddComponent<BtnMoreGame>();
        // An unsupported button is switched off while the component is being added, but the object
        // is destroyed only by the step that follows.
        Assert.Equal(stays, button.GameObject.ActiveSelf);   // gone before a frame is drawn
        f.Host.Step();
        Assert.Equal(stays, button.GameObject.IsAlive());
        if (stays)
        {
            button.Press();
            Assert.Contains("more games", f.Sdk.Calls);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_store_promotion_button_waits_hidden_for_the_channel_record_then_shows_or_goes(bool oppoHutui)
    {
        // With two dollar signs, single braces are plain JSON and double braces insert a value.
        // The flag is written out by hand because a C# bool would print as True, which is not
        // valid JSON.
        using var f = new ShellFixture($$"""{"configs":[{"channel":"def","oppoHutui":{{(oppoHutui ? "true" : "false")}}}]}""");
        var button = new GameObject("oppo").AddComponent<Button>();
        button.GameObject.AddComponent<BtnOppoHutui>();
        Assert.False(button.GameObject.ActiveSelf);

        GameCtrl.inst.LoadGame(null);
        Assert.True(f.Host.StepUntil(() => GameCtrl.isFirstLoaded, 10));
        f.Host.Step(2);
        // IsAlive is asked first, so that a destroyed button counts as not shown and its active
        // flag is not read.
        Assert.Equal(oppoHutui, button.GameObject.IsAlive() && button.GameObject.ActiveSelf);
        if (oppoHutui)
        {
            button.Press();
            Assert.Contains("activity " + BtnOppoHutui.ActivityFunction, f.Sdk.Calls);
        }
    }
}

public class CrossPromotionInGameTests
{
    [Fact]
    public void The_menu_shows_the_box_where_its_marker_places_it_and_the_desktop_loses_both_promotion_buttons()
    {
        // The desktop SDK draws native boxes only where asked (the default channel just counts them as opened).
        using var run = new Brickway.Game.Tests.EndToEnd.GameRun(adsBoxes: true);
        // The cast gives access to OnScreen, the list of native boxes that the desktop SDK is
        // drawing.
        var sdk = (Brickway.Game.Shell.Desktop.DesktopChannelSdk)Platform.Sdk;
        run.StepUntil(() => sdk.OnScreen.Any(a => a.Placement == AD.AdNames.Hutui), "the cross-promotion box on the menu");

        var box = sdk.OnScreen.Single(a => a.Placement == AD.AdNames.Hutui);
        var menuBox = Brickway.Game.Scene.Screens.CrossPromotionContent.MenuBox;
        // The window is exactly the 720 x 1280 reference, so the box must sit at MenuBox without
        // any shift.
        Assert.Equal((menuBox.X, menuBox.Y, menuBox.Width, menuBox.Height, 720f, 1280f), (box.X, box.Y, box.Width, box.Height, box.WindowWidth, box.WindowHeight));
        // Hidden in the frame the scene is built, gone at its end.
        Assert.False(run.Find<BtnMoreGame>()?.GameObject.ActiveSelf ?? false);
        run.Host.Step();
        Assert.Null(run.Find<BtnMoreGame>());
        // Waits hidden for the channel record, which has no store promotion here.
        run.StepUntil(() =>
        {
            // Checked at every poll, so the button may not flash up even for one frame before it
            // is destroyed. Once it is gone, Find gives null and the fallback counts as hidden.
            Assert.False(run.Find<BtnOppoHutui>()?.GameObject.ActiveInHierarchy ?? false);
            return run.Find<BtnOppoHutui>() == null;
        }, "the store promotion button gone", 120);

        run.StartPlay();
        Assert.DoesNotContain(sdk.OnScreen, a => a.Placement == AD.AdNames.Hutui);   // the menu took it along
        Assert.Empty(run.Errors);
    }
}
