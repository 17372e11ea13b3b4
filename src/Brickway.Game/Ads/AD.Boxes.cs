using System.Numerics;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;
using Brickway.Game.Shell;

namespace Brickway.Game.Ads;

// The native boxes: the cross-promotion box the menu shows (pop-ups hide it while open) and the box under dialogs.
public static partial class AD
{
    /// <summary>Wants the cross-promotion box on screen; it opens unless a restoring hide is still open.</summary>
    public static void ShowHutui()
    {
        var s = S;
        Log.Info(string.Format(LogPrefix.Ads + "ShowHutui        deepWillRestore:{0}", s.deepWillRestore));
        s.isShowing = true;
        if (s.deepWillRestore > 0) return;
        var marker = World.Current.FindObjectOfType<IAdHutui>();
        if (marker != null) marker.OpenHutui();
        else HideHutui(false);
    }

    /// <summary>A restoring hide (a pop-up) counts up; a plain hide (the menu leaving) resets everything.</summary>
    public static void HideHutui(bool willRestore)
    {
        var s = S;
        Log.Info(string.Format(LogPrefix.Ads + "HideHutui        willRestore:{0} deepWillRestore:{1}", willRestore, s.deepWillRestore));
        if (willRestore) s.deepWillRestore++;
        else
        {
            s.deepWillRestore = 0;
            s.isShowing = false;
        }
        CloseHutui();
        World.Current.FindObjectOfType<IAdHutui>()?.HideHutui();
    }

    /// <summary>Ends one restoring hide; the box comes back when it is wanted and no other hide is open.</summary>
    public static void RestoreHutui()
    {
        var s = S;
        Log.Info(string.Format(LogPrefix.Ads + "RestoreHutui     deepWillRestore:{0}", s.deepWillRestore));
        if (s.deepWillRestore > 0) s.deepWillRestore--;
        if (s.isShowing && s.deepWillRestore == 0) ShowHutui();
    }

    public static void OpenHutui(Vector2 xy, Vector2 size, Vector2 winSize) =>
        OpenHutui(xy.X, xy.Y, size.X, size.Y, winSize.X, winSize.Y);

    public static void OpenHutui(float x, float y, float width, float height, float winWidth, float winHeight)
    {
        Log.Info(string.Format(LogPrefix.Ads + "AD OpenHutui x:{0} y:{1} width:{2} height:{3} winWidth:{4} winHeight:{5}", x, y, width, height, winWidth, winHeight));
        Platform.Sdk.OpenBox(AdNames.Hutui, width, height, x, y, winWidth, winHeight);
    }

    public static void CloseHutui()
    {
        Log.Info(LogPrefix.Ads + "AD CloseHutui");
        Platform.Sdk.CloseAd(AdNames.Hutui);
    }

    /// <summary>
    /// Opens the square box under a dialog at the bottom of the screen; <paramref name="rate"/> is its share of
    /// the usable width, grown on screens taller than 16:9 when <paramref name="autoScaleUp"/> is set.
    /// </summary>
    public static void OpenLoadMsg(float rate, bool autoScaleUp)
    {
        Log.Info(LogPrefix.Ads + "AD OpenLoadMsg");
        var screen = World.Current.Input.ScreenSize;
        if (LoadMsgRect(screen, rate, autoScaleUp) is not { } box)
        {
            Log.Info(string.Format(LogPrefix.Ads + "AD OpenLoadMsg heightRate:{0}, will not show", ClampedLoadMsgRate(screen, rate, autoScaleUp)));
            return;
        }
        Platform.Sdk.OpenBox(AdNames.LoadMsg, box.Side, box.Side, box.X, box.Y, screen.X, screen.Y);
        S.isLoadMsgOpened = true;
    }

    public static void CloseLoadMsg()
    {
        Log.Info(LogPrefix.Ads + "AD CloseLoadMsg");
        Platform.Sdk.CloseAd(AdNames.LoadMsg);
        S.isLoadMsgOpened = false;
    }

    /// <summary>The "load_msg" square (pixels, origin top-left) on a screen, or null when it would be under 0.2 of the usable width.</summary>
    public static (int X, int Y, int Side)? LoadMsgRect(Vector2 screen, float rate, bool autoScaleUp)
    {
        float w = screen.X, h = screen.Y;
        float usable = h / w < screenRate169 ? Mathx.RoundToInt(h / screenRate169) : w;
        rate = ClampedLoadMsgRate(screen, rate, autoScaleUp);
        if (rate < 0.2f) return null;
        int side = (int)MathF.Floor(rate * usable - 40f);
        int x = ((int)w - side) / 2;
        int y = (int)h - side - 20;
        return (x, y, side);
    }

    private static float ClampedLoadMsgRate(Vector2 screen, float rate, bool autoScaleUp)
    {
        float q = screen.Y / screen.X;
        if (rate < 1f && autoScaleUp && q > screenRate169) rate += q - screenRate169;
        return Mathx.Clamp01(rate);
    }
}
