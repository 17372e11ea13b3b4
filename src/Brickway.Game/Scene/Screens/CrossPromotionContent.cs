using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Ads.CrossPromotion;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// Where the channel's promotion surfaces sit: the cross-promotion box and the two promotion buttons on the menu,
/// and the place of the box under the result dialogs. Placeholders show only in the editor; on a device (and on
/// the desktop) the channel SDK draws the boxes itself.
/// </summary>
public static class CrossPromotionContent
{
    /// <summary>The menu's box, on the right below the coins, clear of the title, the hero and the start control.</summary>
    public static readonly Rect MenuBox = new(520, 420, 176, 220);

    public static AdHutui AddToMenu(Transform menu)
    {
        var placeholder = Box(menu, "AdHutui", TopLeft, new Vector2(MenuBox.X, MenuBox.Y), new Vector2(MenuBox.Width, MenuBox.Height),
            Color.White.WithAlpha(0.35f), 16);
        placeholder.Enabled = false;
        var marker = placeholder.GameObject.AddComponent<AdHutui>();
        marker.img = placeholder;
        marker.m_screenSize = new Vector2(720, 1280);
        marker.m_adArea = MenuBox;
        marker.m_MatchWidth = 1f;     // keeps its distance to the right edge on wide screens
        marker.m_MatchHeight = 0.5f;  // and its place between title and start control on tall ones

        var left = new Vector2(0f, 0.5f);
        Button(menu, "BtnMoreGame", left, new Vector2(30, 200), new Vector2(150, 96), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            L.crossPromo.moreGames, () => { }, fontSize: ScreenStyle.Body).GameObject.AddComponent<BtnMoreGame>();
        Button(menu, "BtnOppoHutui", left, new Vector2(30, 320), new Vector2(150, 96), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            L.crossPromo.recommended, () => { }, fontSize: ScreenStyle.Body).GameObject.AddComponent<BtnOppoHutui>();
        return marker;
    }

    /// <summary>The place of the box under a dialog: the lower part of the screen, which the dialogs keep free.</summary>
    public static AdLoadMsg AddLoadMsg(Transform dialog)
    {
        var placeholder = Box(dialog, "AdLoadMsg", Bottom, new Vector2(0, -20), new Vector2(680, 680), Color.White.WithAlpha(0.25f), 16);
        var box = placeholder.GameObject.AddComponent<AdLoadMsg>();
        box.img = placeholder;
        box.m_Rate = 1f;
        return box;
    }
}
