using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;

namespace Brickway.Game.Shell;

/// <summary>The loading screen as the game scene holds it: a canvas over the scene, the picture and the filling bar.</summary>
public static class LoadingScreenContent
{
    /// <summary>Builds it (active) in the scene being built and returns its component.</summary>
    public static PanelProtectionLag Build()
    {
        var canvas = new GameObject("LoadingCanvas").AddComponent<Canvas>();
        canvas.SortOrder = 1000;
        var panel = new GameObject("PanelProtectionLag", canvas.Transform);
        panel.GetOrAddRectTransform().Stretch();
        panel.AddComponent<Image>().Color = new Color(0.09f, 0.1f, 0.14f, 1f);

        var mask = new GameObject("imageMask", panel.Transform).AddComponent<Image>();
        mask.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 420), new Vector2(560, 48));
        mask.Color = new Color(1f, 1f, 1f, 0.2f);
        mask.CornerRadius = 24;
        var bar = new GameObject("imageProgression", panel.Transform).AddComponent<Image>();
        bar.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 420), new Vector2(560, 48));
        bar.Color = new Color(1f, 0.78f, 0.2f, 1f);
        bar.CornerRadius = 24;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0f;

        var title = new GameObject("title", panel.Transform).AddComponent<Text>();
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(640, 160));
        title.Value = "Brickway";
        title.FontSize = 96;

        var loading = new PanelProtectionLag
        {
            xinghe = "loading_xinghe",
            shandian = "loading_shandian",
            puck = "loading_puck",
            imageMask = mask,
            imageProgression = bar,
        };
        panel.AddComponent(loading);
        return loading;
    }
}
