using Brickway.Engine.Core;
using Brickway.Engine.Runtime;
using Brickway.Game.Flow;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.UI;

/// <summary>
/// A confirmation over the in-game display that holds the game paused, and the hero still, exactly while its panel
/// is active; its refuse button closes its own panel kind.
/// </summary>
public abstract class PausingConfirmation : Behaviour
{
    // Scene settings: the confirmation's panel (else the one on the same object).
    public UIPanel? panel;

    public float timeScale = 1f;

    protected override void Awake() => panel ??= GameObject.GetComponent<UIPanel>();

    protected override void OnEnable()
    {
        timeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        if (GameManager.player is { } hero) hero.swipeAllow = false;
    }

    protected override void OnDisable()
    {
        Time.TimeScale = timeScale;
        if (GameManager.player is { } hero)
        {
            hero.swipeRecorder?.AddDirectionToRecordSwipe(Direction.Zero);
            hero.swipeAllow = true;
        }
    }

    public abstract void ButtonYes();

    public void ButtonNo()
    {
        if (panel != null) GameManager.uiManager?.ClosePanel(panel);
    }
}
