using Brickway.Engine.Core;
using Brickway.Game.UI;

namespace Brickway.Game.Scene.Screens;

/// <summary>Makes the root of a full-screen panel of a kind.</summary>
public static class PanelKit
{
    public static UIPanel Panel(Transform canvas, string name, UIPanelType type, bool active = false)
    {
        var go = UiKit.Group(canvas, name, active);
        var panel = go.AddComponent<UIPanel>();
        panel.type = type;
        return panel;
    }
}
