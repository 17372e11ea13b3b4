using Brickway.Engine.Core;
using Brickway.Game.Gameplay;

namespace Brickway.Game.UI;

/// <summary>Brings the coin reward into view once the multiplied score has been counted up.</summary>
public sealed class OpenMoneyRewardGroup : Behaviour
{
    public GameObject? moneyRewardGroup;

    protected override void OnEnable() => MultiplicateurText.ScoreMultiplicatorUpdated += OnScoreUpdated;
    protected override void OnDisable() => MultiplicateurText.ScoreMultiplicatorUpdated -= OnScoreUpdated;

    public void OnScoreUpdated() => moneyRewardGroup?.SetActive(true);
}
