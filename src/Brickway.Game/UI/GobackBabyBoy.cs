using Brickway.Engine.Core;
using Brickway.Engine.Animation;
using Brickway.Game.Gameplay;

namespace Brickway.Game.UI;

/// <summary>
/// A warning that would play when the hero is stuck on a bridge. The hero never raises that event, so it stays
/// still; it listens anyway so that a hero which does raise it gets the warning.
/// </summary>
public sealed class GobackBabyBoy : Behaviour
{
    // Scene settings
    public string animationState = "Warning";

    protected override void OnEnable() => Player.StuckOnBridge += ShowWarningGoBack;

    protected override void OnDisable() => Player.StuckOnBridge -= ShowWarningGoBack;

    public void ShowWarningGoBack()
    {
        var animator = GetComponent<Animator>();
        if (animator != null && animator.HasState(animationState)) animator.Play(animationState);
    }
}
