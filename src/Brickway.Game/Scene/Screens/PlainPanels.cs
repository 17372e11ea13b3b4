/*
 * Builds simple titled panels, one for each row of Kinds, and returns them in that order. Build
 * makes the panel root through PanelKit, adds a dimmer and then the title over it.
 */
using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>Panels whose screens come with later work: present by kind, a title card each.</summary>
public static class PlainPanels
{
    /// <summary>
    /// Adding a row is enough to get another panel, since Build has no code for a particular kind.
    /// </summary>
    public static readonly (UIPanelType Type, L.LanguageText Title)[] Kinds =
    [
        (UIPanelType.Options, L.panels.options),
        (UIPanelType.Cheat, L.panels.cheat),
        (UIPanelType.Perfect, L.panels.perfect),
    ];

    public static List<UIPanel> Build(Transform canvas)
    {
        var panels = new List<UIPanel>();
        foreach (var (type, title) in Kinds)
        {
            // The object's name comes from the enum member, so UIPanelType.Options gives
            // "OptionsPanel". The panel starts inactive through PanelKit's default.
            var panel = PanelKit.Panel(canvas, type + "Panel", type);
            Dimmer(panel.Transform);
            Label(panel.Transform, "Title", Center, new Vector2(0, -200), new Vector2(600, 100), title, ScreenStyle.Title, Color.White, outline: true);
            panels.Add(panel);
        }
        return panels;
    }
}
