using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>The new-tile announcement card, with the name, picture and description of each special tile.</summary>
public static class NewItemScreen
{
    public static readonly (NewItemType Kind, L.LanguageText Name, L.LanguageText Desc)[] Items =
    [
        (NewItemType.Corner, L.newItems.cornerName, L.newItems.cornerText),
        (NewItemType.Teleport, L.newItems.teleportName, L.newItems.teleportText),
        (NewItemType.Arrow, L.newItems.arrowName, L.newItems.arrowText),
        (NewItemType.WallAppear, L.newItems.wallName, L.newItems.wallText),
        (NewItemType.Stop, L.newItems.stopName, L.newItems.stopText),
    ];

    public static UIPanel Build(Transform canvas)
    {
        var panel = PanelKit.Panel(canvas, "NewItemPanel", UIPanelType.NewItem);
        var root = panel.Transform;
        Dimmer(root);
        var screen = panel.GameObject.AddComponent<NewItemCanvas>();
        screen.panel = panel;
        var card = Box(root, "Card", Center, new Vector2(0, -40), new Vector2(600, 700), ScreenStyle.Card, ScreenStyle.CardRadius);
        Box(card.Transform, "HeaderBase", Top, new Vector2(0, 50), new Vector2(600, 50), ScreenStyle.Blue);
        var header = Box(card.Transform, "Header", Top, Vector2.Zero, new Vector2(600, 100), ScreenStyle.Blue, ScreenStyle.CardRadius);
        Label(header.Transform, "Caption", Center, Vector2.Zero, new Vector2(560, 90), L.newItems.caption, ScreenStyle.Big, Color.White, outline: true);
        screen.title = Label(card.Transform, "Title", Top, new Vector2(0, 120), new Vector2(540, 70), "", ScreenStyle.Big + 4, ScreenStyle.Ink);
        var iconGo = new GameObject("Icon", card.Transform);
        iconGo.GetOrAddRectTransform().Place(Top, new Vector2(0, 200), new Vector2(220, 220));
        screen.icon = iconGo.AddComponent<RawImage>();
        screen.desc = Label(card.Transform, "Desc", Top, new Vector2(0, 440), new Vector2(520, 110), "", ScreenStyle.Body, ScreenStyle.InkSoft);
        Button(card.Transform, "CloseButton", Bottom, new Vector2(0, -50), new Vector2(380, 110), ScreenStyle.Green, ScreenStyle.GreenDark, L.newItems.gotIt, screen.Close);
        foreach (var (kind, name, desc) in Items)
            screen.items.Add(new NewItemInfo { itemType = kind, name = name.Text, desc = desc.Text, icon = TileIcons.For(kind) });
        return panel;
    }
}
