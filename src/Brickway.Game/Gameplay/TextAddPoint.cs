using Brickway.Engine.Core;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Gameplay;

/// <summary>Puts the points text into the label beside it.</summary>
public sealed class TextAddPoint : Behaviour
{
    public void SetText(string textAddPoint)
    {
        var label = GetComponent<TextMesh>();
        if (label != null) label.Text = textAddPoint;
    }
}
