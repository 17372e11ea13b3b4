using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Shell;

namespace Brickway.Game.Ads.CrossPromotion;

/// <summary>
/// The place of the "load_msg" box under a dialog. <see cref="ShowAd"/> and <see cref="CloseAd"/> are for a
/// binding of the dialog; the box is closed when the dialog goes away while it is open.
/// </summary>
public sealed class AdLoadMsg : Behaviour
{
    // Scene settings
    /// <summary>Share of the usable width the square box takes.</summary>
    public float m_Rate = 1f;
    public Image? img;

    public bool inited;

    // Start, not Awake: content code sets the fields after adding the component; Start still comes before the first draw.
    protected override void Start() => Init();

    public void ShowAd()
    {
        Init();
        AD.OpenLoadMsg(m_Rate, true);
        if (img != null) img.Enabled = Platform.IsEditor;
    }

    public void CloseAd()
    {
        AD.CloseLoadMsg();
        if (img != null) img.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (AD.isLoadMsgOpened) CloseAd();
    }

    private void Init()
    {
        if (inited) return;
        if (img != null) img.Enabled = false;
        inited = true;
    }
}
