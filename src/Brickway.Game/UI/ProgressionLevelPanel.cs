using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>The five-level strip: the group of five levels ending on the next boss level, lit up to the current one.</summary>
public sealed class ProgressionLevelPanel : Behaviour
{
    // Scene settings
    public SharedInt variableLevel = SharedValues.Current.level;
    public Text[] textPastilleProgression = [];
    /// <summary>Image k belongs to text k.</summary>
    public Image[] imagesPastilleProgression = [];
    /// <summary>Numbers on lit (white) pips and on the others.</summary>
    public Color litTextColor = Color.Black, offTextColor = Color.White;

    protected override void Start() => UpdatePanel();

    public void UpdatePanel()
    {
        int level = variableLevel.Value;
        Log.Info("LEVEL = " + level);
        int last = LastOfGroup(level);
        int lit = 0;
        for (int k = 0; k < textPastilleProgression.Length; k++)
        {
            int shown = last - (textPastilleProgression.Length - 1 - k);
            textPastilleProgression[k].Value = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (shown == level) lit = k;
        }
        for (int k = 0; k <= lit && k < imagesPastilleProgression.Length; k++) imagesPastilleProgression[k].Color = Color.White;
        for (int k = 0; k < textPastilleProgression.Length; k++) textPastilleProgression[k].Color = k <= lit ? litTextColor : offTextColor;
    }

    /// <summary>The boss level that closes the group of <paramref name="level"/>.</summary>
    public static int LastOfGroup(int level)
    {
        int every = LevelManager.BossEvery;
        int rest = ((level % every) + every) % every;
        return rest == 0 ? level : level + every - rest;
    }
}
