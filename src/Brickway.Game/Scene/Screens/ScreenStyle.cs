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
    public static readonly Color InkSoft = Color.FromHex("#8D93AB");
    public static readonly Color Dim = Color.Black.WithAlpha(0.55f);
    public static readonly Color Chip = Color.Black.WithAlpha(0.25f);
    public static readonly Color PipOff = Color.FromHex("#FFFFFF").WithAlpha(0.35f);
    public static readonly Color PipText = Color.FromHex("#5B5F73");
    public static readonly Color Outline = Color.FromHex("#3A3F5C");

    public const float ButtonRadius = 48f;
    public const float CardRadius = 40f;
    public const float Title = 64f;
    public const float Big = 44f;
    public const float Body = 32f;
    public const float Small = 26f;
}
