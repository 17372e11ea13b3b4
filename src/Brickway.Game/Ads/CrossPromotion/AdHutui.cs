using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Shell;

namespace Brickway.Game.Ads.CrossPromotion;

/// <summary>
/// Marks where the cross-promotion box goes on the menu, in the layout's reference coordinates, and fits that
/// rectangle to the device's aspect ratio once: the window keeps the reference size in one dimension and grows to
/// the device's ratio in the other; the box keeps its size and moves by its share of the growth.
/// </summary>
public sealed class AdHutui : Behaviour, IAdHutui
{
    // Scene settings
    public Image? img;
    public Vector2 m_screenSize = new(720, 1280);
    public Rect m_adArea;
    public float m_MatchWidth;
    public float m_MatchHeight;

    // Computed once
    public Vector2 showWinSize;
    public Rect showAdArea;
    public bool b_haveCalcShowParams;

    /// <summary>Fits the rectangle to the screen; later calls (even after a resize) keep the first result.</summary>
    public void calcShowParams()
    {
        if (b_haveCalcShowParams) return;
        (showWinSize, showAdArea) = Fit(m_screenSize, m_adArea, m_MatchWidth, m_MatchHeight, World.Input.ScreenSize);
        b_haveCalcShowParams = true;
    }

    /// <summary>The window and box sent to the SDK for a device screen of <paramref name="screen"/> pixels.</summary>
    public static (Vector2 WinSize, Rect Area) Fit(Vector2 reference, Rect area, float matchWidth, float matchHeight, Vector2 screen)
    {
        var win = reference;
        float device = screen.Y / screen.X, layout = reference.Y / reference.X;
        if (device > layout)
        {
            win.Y = device * reference.X;
            area = area with { Y = area.Y + (win.Y - reference.Y) * matchHeight };
        }
        else
        {
            win.X = reference.Y / device;
            area = area with { X = area.X + (win.X - reference.X) * matchWidth };
        }
        return (win, area);
    }

    public void OpenHutui()
    {
        calcShowParams();
        AD.OpenHutui(showAdArea.X, showAdArea.Y, showAdArea.Width, showAdArea.Height, showWinSize.X, showWinSize.Y);
        // On a device the native box takes the placeholder's place; only the editor shows the placeholder.
        if (img != null) img.Enabled = Platform.IsEditor;
    }

    public void HideHutui()
    {
        if (img != null) img.Enabled = false;
    }
}
