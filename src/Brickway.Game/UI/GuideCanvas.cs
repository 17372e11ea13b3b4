using Brickway.Engine.Core;
using Brickway.Engine.Runtime;

namespace Brickway.Game.UI;

/// <summary>The tutorial overlay: the bridge hint and the go-back hint, raised by the hero during play.</summary>
public sealed class GuideCanvas : Behaviour
{
    // Scene settings
    public GameObject? guide1_OnBride;
    public Guide2_Back? guide2_Back;

    /// <summary>The overlay of the scene, searched at every use.</summary>
    public static GuideCanvas? inst => World.Current.FindObjectOfType<GuideCanvas>();

    protected override void Awake()
    {
        guide1_OnBride?.SetActive(false);
        guide2_Back?.GameObject.SetActive(false);
    }

    public void ShowGuide(GuideTypes guide)
    {
        if (guide == GuideTypes.OnBridge) guide1_OnBride?.SetActive(true);
        else guide2_Back?.Show();
    }

    public void HideGuide(GuideTypes guide)
    {
        if (guide == GuideTypes.OnBridge) guide1_OnBride?.SetActive(false);
        else guide2_Back?.Hide();
    }
}
