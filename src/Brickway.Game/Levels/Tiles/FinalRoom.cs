using System.Globalization;
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Levels.Tiles;

/// <summary>One module of the end run (or its exit) with its multiplier label on the floor.</summary>
public sealed class FinalRoom : Behaviour
{
    public GameObject[] holes = [];
    public GameObject? groundBlock;
    public TextMesh? multiplierText;
    public float multiplicateurFinalRoom;

    /// <summary>Stores the multiplier to hundredths (halves to even) and shows it with one decimal, "1.5x".</summary>
    public void UpdateText(float multiplicator)
    {
        float m = (float)(Math.Round(multiplicator * 100.0, MidpointRounding.ToEven) / 100.0);
        if (multiplierText != null) multiplierText.Text = m.ToString("F1", CultureInfo.InvariantCulture) + "x";
        multiplicateurFinalRoom = m;
    }

    public void ActivateHoles(int number) { }
}
