using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Levels.Themes;

/// <summary>Colours for the bonus materials, index k of one belonging to index k of the other.</summary>
public sealed class FinalPatternColors
{
    public Color[] bonusColor = [];
    public Material[] bonusMat = [];

    public void Apply()
    {
        for (int k = 0; k < bonusColor.Length && k < bonusMat.Length; k++) bonusMat[k].Color = bonusColor[k];
    }
}
