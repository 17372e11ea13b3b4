/*
 * Builds the card that introduces a special tile and supplies the means to show that tile as a
 * turning 3D model. Build lays out the card, gives its text and picture fields to NewItemCanvas,
 * and fills that component's list from Items. The model comes from TilePreview, which receives
 * BuildTile and BuildFloor as delegates and draws into the card's RawImage. A kind therefore needs
 * both a row in Items for its words and a case in BuildTile for its model.
 */
using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.UI;
using Brickway.Engine.Rendering;
using Brickway.Game.Scene.Levels;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;
using Box3D = Brickway.Game.Scene.Levels.Shapes;

namespace Brickway.Game.Scene.Screens;

/// <summary>The new-tile announcement card, with the name, picture and description of each special tile.</summary>
public static class NewItemScreen
{
    /// <summary>
    /// The rows are copied into the screen's list in this order.
    /// </summary>
    public static readonly (NewItemType Kind, L.LanguageText Name, L.LanguageText Desc)[] Items =
    [
        (NewItemType.Corner, L.newItems.cornerName, L.newItems.cornerText),
        (NewItemType.Teleport, L.newItems.teleportName, L.newItems.teleportText),
        (NewItemType.Arrow, L.newItems.arrowName, L.newItems.arrowText),
        (NewItemType.WallAppear, L.newItems.wallName, L.newItems.wallText),
        (NewItemType.Stop, L.newItems.stopName, L.newItems.stopText),
    ];

    // The same templates the level is built from, at the stage's centre, unlifted and unturned.
    private static bool BuildTile(NewItemType kind, Transform parent)
    {
        // The result tells the caller whether a tile was put under the parent. A kind without a
        // case builds nothing and gives false.
        switch (kind)
        {
            case NewItemType.Corner: TileTemplates.Corner(parent, Vector3.Zero, 0f, 0f); return true;
            case NewItemType.Teleport: TileTemplates.Teleport(parent, Vector3.Zero, -1); return true;
            case NewItemType.Arrow: TileTemplates.Arrow(parent, Vector3.Zero, 0f, 0f); return true;
            case NewItemType.Stop: TileTemplates.Stop(parent, Vector3.Zero, 0f); return true;
            case NewItemType.WallAppear:
                // The template's moving part is found by its object name, "Block", with inactive
                // children searched too. If the template renamed it, the loop would match nothing
                // and the wall would stay as the template left it. The whole local position is
                // replaced, so x and z become 0 as well.
                TileTemplates.AppearWall(parent, Vector3.Zero);
                // Shown risen, as the player will meet it.
                foreach (var t in parent.GameObject.GetComponentsInChildren<Brickway.Engine.Core.Transform>(true))
                    if (t.GameObject.Name == "Block") t.LocalPosition = new Vector3(0, 0.4f, 0);
                return true;
            default: return false;
        }
    }

    /// <summary>
    /// One material is shared by all the stages built, so a change to it shows on each of them.
    /// </summary>
    private static readonly Material StageMaterial = new(ScreenStyle.Stage, "TileStage");

    // A slab of floor under the tile, on a round stage.
    private static void BuildFloor(Transform parent)
    {
        // The slab is 0.3 thick and centred at -0.15, so its top lies at y 0, where the tiles are
        // placed. The disc is 0.04 thick and centred at -0.32, so its top at -0.30 meets the
        // slab's underside. The ground material is read at the time of the call and follows the
        // level materials then current.
        Box3D.Box(parent, "Floor", new Vector3(0, -0.15f, 0), new Vector3(0.98f, 0.3f, 0.98f), LevelMaterials.Current.ground);
        Box3D.Disc(parent, "Stage", new Vector3(0, -0.32f, 0), 1.75f, 0.04f, StageMaterial);
    }

    public static UIPanel Build(Transform canvas)
    {
        var panel = PanelKit.Panel(canvas, "NewItemPanel", UIPanelType.NewItem);
        var root = panel.Transform;
        Dimmer(root);
        var screen = panel.GameObject.AddComponent<NewItemCanvas>();
        screen.panel = panel;
        var card = Box(root, "Card", Center, new Vector2(0, -20), new Vector2(620, 840), ScreenStyle.Card, ScreenStyle.CardRadius);
        // This square strip fills the lower half of the 100-high header, from 50 to 100. It hides
        // the header's rounded bottom corners, so the blue band meets the card in a straight line
        // while its top stays round.
        Box(card.Transform, "HeaderBase", Top, new Vector2(0, 50), new Vector2(620, 50), ScreenStyle.Blue);
        var header = Box(card.Transform, "Header", Top, Vector2.Zero, new Vector2(620, 100), ScreenStyle.Blue, ScreenStyle.CardRadius);
        Label(header.Transform, "Caption", Center, Vector2.Zero, new Vector2(560, 90), L.newItems.caption, ScreenStyle.Big, Color.White, outline: true);
        screen.title = Label(card.Transform, "Title", Top, new Vector2(0, 124), new Vector2(540, 70), "", ScreenStyle.Big + 4, ScreenStyle.Ink);
        // The tile itself, turning on a round stage; the picture's background is the card's, so it has no edge.
        var iconGo = new GameObject("Icon", card.Transform);
        iconGo.GetOrAddRectTransform().Place(Top, new Vector2(0, 204), new Vector2(290, 290));
        screen.icon = iconGo.AddComponent<RawImage>();
        var preview = panel.GameObject.AddComponent<TilePreview>();
        preview.picture = screen.icon;
        preview.background = ScreenStyle.Card;
        // These are handed over as methods and not run here, so building the panel makes no 3D
        // objects of its own.
        preview.buildTile = BuildTile;
        preview.buildFloor = BuildFloor;
        screen.preview = preview;
        screen.desc = Label(card.Transform, "Desc", Top, new Vector2(0, 516), new Vector2(540, 110), "", ScreenStyle.Body, ScreenStyle.Ink, bold: false);
        Button(card.Transform, "CloseButton", Bottom, new Vector2(0, -56), new Vector2(380, 110), ScreenStyle.Green, ScreenStyle.GreenDark, L.newItems.gotIt, screen.Close);
        // The texts are resolved through .Text at this point, while the caption above is given its
        // LanguageText whole.
        foreach (var (kind, name, desc) in Items)
            screen.items.Add(new NewItemInfo { itemType = kind, name = name.Text, desc = desc.Text, icon = TileIcons.For(kind) });
        return panel;
    }
}
