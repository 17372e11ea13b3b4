/*
 * Makes the menu button that opens the skin store. Build places an empty picture and a caption on
 * the button's face, then adds a SkinUi component and gives it a one-model stage along with that
 * picture, so the component has both the source and the target of the preview.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Economy.Skins;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>The menu's store button, with the worn skin turning on it.</summary>
public static class SkinMenuButton
{
    public static Button Build(Transform menu, SkinCanvas store)
    {
        var button = Button(menu, "SkinButton", new Vector2(0f, 0.5f), new Vector2(30, -110), new Vector2(150, 180), ScreenStyle.Blue, ScreenStyle.Ink,
            "", store.OpenPanel, fontSize: ScreenStyle.Body);
        // Looked up by child name, so renaming Face where Button builds it would break the picture
        // and caption parented here.
        var face = button.Transform.Find("Face")!;
        var preview = new GameObject("Model", face);
        preview.GetOrAddRectTransform().Place(Top, new Vector2(0, 4), new Vector2(140, 140));
        var picture = preview.AddComponent<RawImage>();
        Label(face, "Caption", Bottom, new Vector2(0, -6), new Vector2(150, 40), L.menu.skins, ScreenStyle.Small, Color.White, outline: true);
        var ui = button.GameObject.AddComponent<SkinUi>();
        ui.stage = SkinStage.Create("MenuSkinStage", 1, 1, 160);
        ui.stage.SetFilming(false);
        ui.picture = picture;
        return button;
    }
}
