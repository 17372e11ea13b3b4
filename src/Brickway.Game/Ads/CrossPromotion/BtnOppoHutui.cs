using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Shell;
using Task = Brickway.Game.Shell.Tasks.Task;

namespace Brickway.Game.Ads.CrossPromotion;

/// <summary>
/// The store's own promotion button, kept only on channels whose record asks for it. On the first scene of a
/// process the channel file is not read yet: the button stays hidden until it is, then shows or goes.
/// </summary>
public sealed class BtnOppoHutui : Behaviour
{
    public const string ActivityFunction = "OpenOppoHutui";

    protected override void Awake()
    {
        GetComponent<Button>()?.OnClick.AddListener(OnClickButton);
        if (Platform.IsEditor) return;
        if (GameCtrl.GameConfigsLoaded != null)
        {
            Decide();
            return;
        }
        GameObject.SetActive(false);
        Task.Start(DecideOnceConfigured());
    }

    public void OnClickButton()
    {
        // Only the phone's activity has the page; elsewhere the bridge call is answered by a log line.
        Platform.Sdk.CallActivityFunction(ActivityFunction);
    }

    private IEnumerator DecideOnceConfigured()
    {
        while (GameCtrl.GameConfigsLoaded == null) yield return null;
        if (this.IsAlive() && !GameObject.IsDestroyPending)
        {
            GameObject.SetActive(true);
            Decide();
        }
    }

    private void Decide()
    {
        if (!GameConfigs.CurrentConfig.oppoHutui) CrossPromotionButtons.Remove(GameObject);
    }
}
