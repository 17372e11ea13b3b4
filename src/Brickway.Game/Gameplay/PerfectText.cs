/*
 * On start, writes a randomly indexed entry of a string array to the Text on the same object; if
 * that component is missing or the array is empty, nothing changes.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Gameplay;

/// <summary>Shows one praise, drawn at random, on the perfect-end panel.</summary>
public sealed class PerfectText : Behaviour
{
    public string[] differentTextPerfect = [cheers.perfect.Text, cheers.great.Text, cheers.unbeatable.Text];

    protected override void Start()
    {
        var label = GetComponent<Text>();
        if (label != null && differentTextPerfect.Length > 0)
            label.Value = differentTextPerfect[RandomSource.Range(0, differentTextPerfect.Length)];
    }
}
