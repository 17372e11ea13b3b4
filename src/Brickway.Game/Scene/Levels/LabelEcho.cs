using Brickway.Engine.Core;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Scene.Levels;

/// <summary>
/// Repeats a label's text and colour on other labels: the final line's multiplier is written once by the level
/// builder and shown again on the rails, where neither the hero nor its stack can cover it.
/// </summary>
public sealed class LabelEcho : Behaviour
{
    public TextMesh? source;
    public TextMesh[] echoes = [];

    protected override void LateUpdate()
    {
        if (source == null) return;
        foreach (var echo in echoes)
        {
            echo.Text = source.Text;
            echo.Color = source.Color;
            // An outline in the text's own colour thickens the strokes: the labels sit on dark plates.
            echo.OutlineColor = source.Color;
        }
    }
}
