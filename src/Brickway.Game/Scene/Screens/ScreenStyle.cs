using Brickway.Engine.Mathematics;

namespace Brickway.Game.Scene.Screens;

/// <summary>The screens' shared look: colours, radii and type sizes, in one place.</summary>
public static class ScreenStyle
{
    public static readonly Color Green = Color.FromHex("#3DCB7A");
    public static readonly Color GreenDark = Color.FromHex("#2A9D5C");
    public static readonly Color Orange = Color.FromHex("#FF9F43");
    public static readonly Color OrangeDark = Color.FromHex("#D9782A");
    public static readonly Color Blue = Color.FromHex("#4A90E2");
    public static readonly Color Red = Color.FromHex("#FF5E62");
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color Card = Color.FromHex("#FFFDF8");
    public static readonly Color Ink = Color.FromHex("#4A4E69");
    public static readonly Color InkSoft = Color.FromHex("#5E6480");
    public static readonly Color Dim = Color.FromHex("#0E1430").WithAlpha(0.62f);
    /// <summary>The HUD's plates: near solid, so their texts read over any tile.</summary>
    public static readonly Color Chip = Color.FromHex("#1D2750").WithAlpha(0.9f);
    public static readonly Color PipOff = Color.FromHex("#3D4A85");
    public static readonly Color PipText = Color.FromHex("#2B3360");
    public static readonly Color BossRed = Color.FromHex("#D7263D");
    public static readonly Color Outline = Color.FromHex("#232A4D");
    /// <summary>The quiet secondary control: over dim layers, and on light cards.</summary>
    public static readonly Color Quiet = Color.FromHex("#0E1430").WithAlpha(0.72f);
    /// <summary>The soft round stage a tile turns on in the new-tile card.</summary>
    public static readonly Color Stage = Color.FromHex("#E3ECF8");
    public static readonly Color QuietOnCard = Color.FromHex("#E9EBF2");

    /// <summary>A face colour's deep shade: the edge of a white label on it.</summary>
    public static Color Deep(Color face) => new(face.R * 0.5f, face.G * 0.5f, face.B * 0.5f, 1f);

    public const float ButtonRadius = 48f;
    public const float CardRadius = 40f;
    public const float Title = 64f;
    public const float Big = 44f;
    public const float Body = 32f;
    public const float Small = 26f;
}
