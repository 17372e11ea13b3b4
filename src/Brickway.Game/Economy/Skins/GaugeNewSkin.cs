/*
 * Keeps the gauge's running amount and plays its growth on the picture. AddToGauge raises
 * gaugeAmount at once, then a coroutine moves the image towards it, stores the amount and raises
 * one of two static events with the result. NewSkinOffer listens to those events to choose its
 * buttons, so the outcome of a fill is known only when the animation ends. EnsureStarted must have
 * loaded the stored amount before anything is added, and AddToGauge sees to that itself.
 */
using System.Collections;
using System.Globalization;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Routines;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.Economy.Skins;

/// <summary>
/// The skin gauge of the offer after each level: a tenth more per level, a fifth for a video, full above 0.99.
/// The fill is kept in the preferences between levels and may pass 1; the picture shows at most full.
/// </summary>
public sealed class GaugeNewSkin : Behaviour
{
    /// <summary>
    /// Tested with "&gt;", so ten steps of a tenth count as full even if their float sum lands
    /// slightly under 1.
    /// </summary>
    public const float Full = 0.99f;
    public const float RewardedStep = 0.2f;
    public const float FillStep = 0.005f, FillStepSeconds = 0.01f, FillDelay = 0.5f;

    /// <summary>
    /// Listeners are held outside any gauge instance, so a subscriber must remove itself, as
    /// NewSkinOffer does in OnDisable.
    /// </summary>
    private sealed class Listeners { public Action? OnGaugeFull, OnGaugeNotFull; }
    private static Listeners Events => ProcessState.Of<Listeners>();

    public static event Action OnGaugeFull { add => Events.OnGaugeFull += value; remove => Events.OnGaugeFull -= value; }
    public static event Action OnGaugeNotFull { add => Events.OnGaugeNotFull += value; remove => Events.OnGaugeNotFull -= value; }

    // Scene settings
    public Image? gaugeImage;
    public Text? text_Percentage, text_Add_Percentage;

    /// <summary>
    /// The target, not clamped: 0.9 plus a video's 0.2 gives 1.1, while the picture stops at 1.
    /// </summary>
    public float gaugeAmount;
    public float percentageToAdd;
    public int unlockShadowSkin;
    public bool gaugeFull;

    private bool started;
    /// <summary>
    /// A count rather than a flag, because a second AddToGauge can start a fill before the first
    /// has ended.
    /// </summary>
    private int fillsRunning;

    /// <summary>A fill animation is under way (its result is not known yet).</summary>
    public bool IsFilling => fillsRunning > 0;

    protected override void Start() => EnsureStarted();

    /// <summary>Reads the stored gauge once; the offer may ask before its first frame.</summary>
    public void EnsureStarted()
    {
        if (started) return;
        started = true;
        gaugeAmount = StoredAmount();
        unlockShadowSkin = GameData.GetInt(GameDataKeys.UnlockShadowSkin, GameDataKeys.UnlockShadowSkinDefault);
        Log.Info("unlockShadowSkin ==" + unlockShadowSkin + "...gaugeAmount ==" + gaugeAmount.ToString(CultureInfo.InvariantCulture));
        percentageToAdd = 0.1f;
        Log.Info("percentageToAdd = " + percentageToAdd.ToString(CultureInfo.InvariantCulture));
        SetFill(gaugeAmount);
        if (Fill > Full)
        {
            Events.OnGaugeFull?.Invoke();
            gaugeFull = true;
        }
        ShowPercent(Fill);
        UpdatePercentageOnButtonPurcentage();
    }

    /// <summary>The stored fill; a missing, non-numeric, negative or non-finite entry reads as 0.</summary>
    public static float StoredAmount()
    {
        float amount = GameData.GetFloat(GameDataKeys.GaugeReward, GameDataKeys.GaugeRewardDefault);
        return float.IsFinite(amount) && amount > 0f ? amount : 0f;
    }

    /// <summary>
    /// Without an image the clamped target stands in, so the fill loop has nothing to animate and
    /// the result follows directly.
    /// </summary>
    private float Fill => gaugeImage?.FillAmount ?? Math.Clamp(gaugeAmount, 0f, 1f);

    private void SetFill(float value)
    {
        if (gaugeImage != null) gaugeImage.FillAmount = Math.Clamp(value, 0f, 1f);
    }

    private void ShowPercent(float fill)
    {
        // The cast cuts decimals off, so the small addition keeps a product such as 29.9999 from
        // showing as 29%.
        if (text_Percentage != null) text_Percentage.Value = ((int)(fill * 100f + 1e-3f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void AddToGauge(bool isRewardedBonus)
    {
        EnsureStarted();
        // A full gauge takes no more and only repeats its event. If this call also ran
        // EnsureStarted, listeners hear it twice, so they must bear repetition.
        if (gaugeAmount > Full)
        {
            Events.OnGaugeFull?.Invoke();
            return;
        }
        gaugeAmount += isRewardedBonus ? RewardedStep : percentageToAdd;
        StartCoroutine(FillAnimation());
    }

    private IEnumerator FillAnimation()
    {
        fillsRunning++;
        try
        {
            foreach (var step in FillSteps()) yield return step;
        }
        finally { fillsRunning--; }
    }

    private IEnumerable<object?> FillSteps()
    {
        yield return new WaitForSeconds(FillDelay);
        GameData.SetFloat(GameDataKeys.GaugeImageFillAmount, Fill);
        // The second condition ends the loop when the target is above 1: the clamped fill could
        // never reach 1.1. A level's tenth takes about 20 steps of 0.005.
        while (gaugeAmount > Fill && Fill <= Full)
        {
            SetFill(Fill + FillStep);
            ShowPercent(Fill);
            yield return new WaitForSeconds(FillStepSeconds);
        }
        // Removes any overshoot of the last step. The amount is stored only now, so a fill cut
        // short leaves the earlier value in the preferences.
        SetFill(gaugeAmount);
        GameData.SetFloat(GameDataKeys.GaugeReward, gaugeAmount);
        if (Fill > Full)
        {
            Log.Info("INVOKE!!!!");
            if (text_Percentage != null) text_Percentage.Value = "100%";
            Events.OnGaugeFull?.Invoke();
            gaugeFull = true;
        }
        else
        {
            ShowPercent(Fill);
            Events.OnGaugeNotFull?.Invoke();
        }
    }

    public void ResetGauge()
    {
        gaugeAmount = 0f;
        SetFill(0f);
        ShowPercent(0f);
        GameData.SetFloat(GameDataKeys.GaugeReward, 0f);
    }

    public void ResetGaugeIfGaugeFull()
    {
        Log.Info("GAUUUUUUUUUGEEEEEE");
        if (gaugeFull) ResetGauge();
    }

    /// <summary>
    /// Stores the loaded number plus one and leaves the field as it is, so a repeated call writes
    /// the same value.
    /// </summary>
    public void SaveUnlockShadowSkinsNumbers() => GameData.SetInt(GameDataKeys.UnlockShadowSkin, unlockShadowSkin + 1);

    public bool IsGaugeFull() => gaugeFull;
    /// <summary>
    /// Measures the picture at this moment, whereas gaugeFull is set only at loading or at the end
    /// of a fill.
    /// </summary>
    public bool IsGaugeAlreadyFull() => Fill > Full;

    public void UpdatePercentageOnJauge() => ShowPercent(Fill);

    public void UpdatePercentageOnButtonPurcentage()
    {
        // Fixed text that has to agree with RewardedStep.
        if (text_Add_Percentage != null) text_Add_Percentage.Value = "+20%";
    }
}
