using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Gameplay;

/// <summary>One module of the end run, with its score multiplier and the label that shows it.</summary>
public sealed class FinalRoom : Behaviour
{
    public GameObject[] holes = [];
    public GameObject? groundBlock;
    public TextMesh? multiplierText;
    public float multiplicateurFinalRoom = 1f;

    /// <summary>Keeps the multiplier to hundredths (halves to even) and shows it to tenths: 1.5x, 2.0x.</summary>
    public void UpdateText(float multiplicator)
    {
        float m = Mathx.Round(multiplicator * 100f) / 100f;
        if (multiplierText != null) multiplierText.Text = Label(m);
        multiplicateurFinalRoom = m;
    }

    public static string Label(float m) => m.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + "x";

    public void ActivateHoles(int number) { }
}
