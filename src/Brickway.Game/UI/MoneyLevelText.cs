using Brickway.Engine.Tweening;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Economy;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>
/// The coins of this level. One that holds the level score pays a tenth of it as the level's coins when it first
/// starts (the victory screen carries such a one).
/// </summary>
public sealed class MoneyLevelText : Behaviour
{
    public const int ScorePerCoin = 10;

    // Scene settings
    public SharedInt variableMoney = null!;
    public SharedInt? variableScoreLevel;

    public bool scoreUpdated;

    protected override void OnEnable()
    {
        Money.OnAddingMoney += UpdateMoney;
        Money.OnBuyingStuff += UpdateMoney;
        UpdateMoney();
    }

    protected override void OnDisable()
    {
        Money.OnAddingMoney -= UpdateMoney;
        Money.OnBuyingStuff -= UpdateMoney;
    }

    protected override void Start()
    {
        if (!scoreUpdated && variableScoreLevel != null)
        {
            scoreUpdated = true;
            GameManager.money?.AddMoneyDuringGame(variableScoreLevel.Value / ScorePerCoin);
        }
        UpdateMoney();
    }

    /// <summary>When above 0, a change of the amount counts up (or down) to it over this many real seconds.</summary>
    public float countUpSeconds;

    private float shown = float.NaN;
    private Tween? count;

    public void UpdateMoney()
    {
        if (variableMoney == null) return;
        TJ.coins = variableMoney.Value;
        if (GameObject.GetComponent<Text>() is not { } text) return;
        int target = variableMoney.Value;
        count?.Kill();
        if (countUpSeconds <= 0 || float.IsNaN(shown) || !GameObject.ActiveInHierarchy)
        {
            Show(text, target);
            return;
        }
        count = Tweens.To(() => shown, v => Show(text, v), target, countUpSeconds, this).SetEase(Ease.OutCubic).SetUpdate(true);
    }

    private void Show(Text text, float value)
    {
        shown = value;
        text.Value = ((int)MathF.Round(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
