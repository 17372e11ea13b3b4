/*
 * Builds a bar with five round pips and passes their texts and images to a ProgressionLevelPanel
 * on the same object. The pips are left without text here, and the component receives the two text
 * colours along with the arrays.
 */
using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>The five-pip strip: four level pips and the boss pip, joined by a bar.</summary>
public static class ProgressionStrip
{
    public static GameObject Build(Transform parent, Vector2 pos)
    {
        var strip = Box(parent, "ProgressionPanel", Top, pos, new Vector2(520, 80), ScreenStyle.Chip, 40);
        Box(strip.Transform, "Bar", Center, Vector2.Zero, new Vector2(420, 10), ScreenStyle.PipOff, 5);
        var progression = strip.GameObject.AddComponent<ProgressionLevelPanel>();
        var texts = new Text[5];
        var pips = new Image[5];
        for (int k = 0; k < 5; k++)
        {
            bool boss = k == 4;
            float size = boss ? 70 : 56;
            // Centres run from -200 to 200 in steps of 100, so pip 2 is in the middle. A radius of
            // half the size makes a circle: 35 for the boss, 28 for the others. The bar reaches
            // 210 to each side, so its ends stay hidden under the outer pips.
            var pip = Box(strip.Transform, "Pip" + k, Center, new Vector2(-200 + k * 100, 0), new Vector2(size, size), boss ? ScreenStyle.BossRed : ScreenStyle.PipOff, size / 2);
            pips[k] = pip;
            texts[k] = Label(pip.Transform, "Text", Center, new Vector2(0, -1), new Vector2(size, size), "", boss ? ScreenStyle.Body : ScreenStyle.Small + 2, Color.White);
        }
        // Both arrays use the same index, so texts[k] lies on pips[k] and index 4 is the boss.
        progression.textPastilleProgression = texts;
        progression.imagesPastilleProgression = pips;
        progression.litTextColor = ScreenStyle.PipText;
        progression.offTextColor = Color.White;
        return strip.GameObject;
    }
}
