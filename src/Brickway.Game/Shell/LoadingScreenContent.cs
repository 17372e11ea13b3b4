using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Storage;
using Brickway.Engine.UI;

namespace Brickway.Game.Shell;

/// <summary>
/// The loading screen as the game scene holds it: a canvas over the scene with the loading picture twice,
/// a pale copy behind and a full-colour copy that fills from the bottom as the bar advances.
/// </summary>
public static class LoadingScreenContent
{
    private static readonly Vector2 PictureSize = new(LoadingArt.Size, LoadingArt.Size);

    /// <summary>Builds it (active) in the scene being built and returns its component.</summary>
    public static PanelProtectionLag Build()
    {
        Resources.Register(LoadingArt.StackName, () => LoadingArt.StackOfBricks());
        var canvas = new GameObject("LoadingCanvas").AddComponent<Canvas>();
        canvas.SortOrder = 1000;
        var panel = new GameObject("PanelProtectionLag", canvas.Transform);
        panel.GetOrAddRectTransform().Stretch();
        panel.AddComponent<Image>().Color = Color.FromHex("#7EC8F0");

        var mask = new GameObject("imageMask", panel.Transform).AddComponent<Image>();
        mask.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), PictureSize);
        mask.Color = new Color(1f, 1f, 1f, 0.3f);
        var bar = new GameObject("imageProgression", panel.Transform).AddComponent<Image>();
        bar.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), PictureSize);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Vertical;
        bar.FillOrigin = FillOrigin.Bottom;
        bar.FillAmount = 0f;

        var title = new GameObject("title", panel.Transform).AddComponent<Text>();
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(640, 160));
        title.Value = "Brickway";
        title.FontSize = 112;
        // Bold white with a deep-blue edge: white alone is too faint on the sky blue.
        title.Bold = true;
        title.OutlineWidth = 7f;
        title.OutlineColor = Color.FromHex("#1F4E8C");

        var hint = new GameObject("hint", panel.Transform).AddComponent<Text>();
        hint.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 380), new Vector2(640, 80));
        hint.Value = UI.Localization.loadingScreen.loading.Text;
        hint.FontSize = 40;
        hint.Bold = true;
        hint.Color = Color.FromHex("#1F4E8C");

        var loading = new PanelProtectionLag
        {
            xinghe = LoadingArt.StackName,
            shandian = LoadingArt.StackName,
            puck = LoadingArt.StackName,
            imageMask = mask,
            imageProgression = bar,
        };
        panel.AddComponent(loading);
        return loading;
    }
}
