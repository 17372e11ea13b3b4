using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.UI;
using Brickway.Game.Shell.Desktop;

namespace Brickway.Game.UI;

/// <summary>A page of plain text that scrolls, with a close control: how the desktop shows its privacy policy and user agreement.</summary>
public sealed class LegalPageWin : PopUpWin
{
    // Scene settings
    public Text? txtTitle, txtBody;
    public ScrollRect? scroll;

    public LegalPage page;

    /// <summary>Shows the page over everything; without a pop-up host (a scene with no screens) it is only logged.</summary>
    public static LegalPageWin? Open(LegalPage page)
    {
        var win = PopUpCanvas.Show<LegalPageWin>();
        if (win == null)
        {
            Log.Info($"no page window in this scene for the {page}");
            return null;
        }
        win.page = page;
        win.Refresh();
        return win;
    }

    public void Refresh()
    {
        var (title, body) = LegalTexts.For(page);
        if (txtTitle != null) txtTitle.Value = title;
        if (txtBody != null) txtBody.Value = body;
        if (scroll != null) scroll.VerticalNormalizedPosition = 1f;
    }
}
